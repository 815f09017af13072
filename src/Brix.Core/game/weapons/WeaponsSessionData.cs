namespace QuillMoor.Game;

/// <summary>A list of stored weapon records.</summary>
public sealed class WeaponsSessionData : IValidatedSessionData
{
    public List<WeaponSessionData?> Weapons { get; set; } = new();

    public void Validate()
    {
        foreach (var weapon in Weapons)
        {
            weapon?.Validate();
        }
    }
}
