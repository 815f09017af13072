namespace QuillMoor.Game;

/// <summary>A stored hero record as fight building reads it (another player's squad, the calculation server).</summary>
public sealed class HeroSessionData
{
    public int InstId { get; set; }

    /// <summary>Integer id of the hero row.</summary>
    public int DefId { get; set; }

    public int Level { get; set; } = 1;

    public int Stars { get; set; }

    public HeroEquipmentSessionData Equipment { get; set; } = new();

    /// <summary>Relative hit points kept in the expedition; negative for none.</summary>
    public double ExpeditionRelativeHp { get; set; } = -1;

    /// <summary>Throws <see cref="InvalidDataException"/> naming the first bad value.</summary>
    public void Validate()
    {
        if (InstId <= 0 || DefId <= 0 || Level < 1 || Stars < 0 || Equipment == null || Equipment.WeaponId < 0
            || double.IsNaN(ExpeditionRelativeHp) || ExpeditionRelativeHp > 1)
        {
            throw new InvalidDataException("hero " + InstId + ": invalid stored hero record");
        }
    }
}
