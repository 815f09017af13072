namespace QuillMoor.Game;

/// <summary>What a stored hero wears; fight building reads only the weapon.</summary>
public sealed class HeroEquipmentSessionData
{
    /// <summary>Instance id of the equipped weapon, 0 for none.</summary>
    public int WeaponId { get; set; }
}
