/*
 * Stores the hero list and the hero storage level and checks them in Validate: a null list becomes
 * an empty one, null entries are left in place, and a repeated InstId or a negative level throws
 * InvalidDataException.
 */
namespace QuillMoor.Game;

/// <summary>The stored heroes and the hero storage level.</summary>
public sealed class HeroesSessionData : IValidatedSessionData
{
    public List<HeroSessionData?> Heroes { get; set; } = new();

    public int StorageLevel { get; set; }

    public void Validate()
    {
        Heroes ??= new();
        var seen = new HashSet<int>();
        foreach (var hero in Heroes)
        {
            if (hero == null)
            {
                continue;
            }

            hero.Validate();
            if (!seen.Add(hero.InstId))
            {
                throw new InvalidDataException("hero " + hero.InstId + ": stored twice");
            }
        }

        if (StorageLevel < 0)
        {
            throw new InvalidDataException("hero_storage: negative storage level");
        }
    }
}
