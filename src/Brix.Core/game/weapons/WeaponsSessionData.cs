/*
 * Holds what is saved for weapons and rejects a bad record in Validate. Each non-null entry must
 * pass its own check and have a distinct instance id, because WeaponModel finds weapons by that id
 * alone. Null entries are accepted.
 */
namespace QuillMoor.Game;

/// <summary>The stored weapons in order of addition, and the weapon storage level.</summary>
public sealed class WeaponsSessionData : IValidatedSessionData
{
    public List<WeaponSessionData?> Weapons { get; set; } = new();

    public int StorageLevel { get; set; }

    public void Validate()
    {
        // A null list becomes an empty one, so the loop can run.
        Weapons ??= new();
        var seen = new HashSet<int>();
        foreach (var weapon in Weapons)
        {
            weapon?.Validate();
            if (weapon != null && !seen.Add(weapon.InstId))
            {
                throw new InvalidDataException("weapon " + weapon.InstId + ": stored twice");
            }
        }

        if (StorageLevel < 0)
        {
            throw new InvalidDataException("weapon_storage: negative storage level");
        }
    }
}
