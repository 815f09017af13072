namespace QuillMoor.Game;

/// <summary>A stored hero: the player's progress, other players' squads and the calculation server carry it.</summary>
public sealed class HeroSessionData
{
    public int InstId { get; set; }

    /// <summary>The owner's player id; -1 for none (enemies, previews).</summary>
    public int PlayerId { get; set; } = -1;

    /// <summary>Integer id of the hero row.</summary>
    public int DefId { get; set; }

    public int Stars { get; set; }

    /// <summary>Set at the cap of the hero's advance bracket, cleared by an advance.</summary>
    public bool IsAdvanceNeeded { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>Relative hit points kept in the expedition; negative for none.</summary>
    public double ExpeditionRelativeHp { get; set; } = -1;

    public EquipmentSessionData Equipment { get; set; } = new();

    /// <summary>Throws <see cref="InvalidDataException"/> naming the first bad value.</summary>
    public void Validate()
    {
        if (InstId <= 0 || DefId <= 0 || Level < 1 || Stars < 0 || Equipment == null || Equipment.WeaponId < 0
            || Equipment.ArmorId < 0 || Equipment.GlovesId < 0 || Equipment.BootsId < 0
            || double.IsNaN(ExpeditionRelativeHp) || ExpeditionRelativeHp > 1)
        {
            throw new InvalidDataException("hero " + InstId + ": invalid stored hero record");
        }

        Equipment.Rune ??= new();
    }
}
