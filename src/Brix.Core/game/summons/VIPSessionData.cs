namespace QuillMoor.Game;

/// <summary>
/// The "vip" record: the current VIP row and the energy bar. Records without <see cref="Numbering"/> come from
/// builds whose sheet had no level-0 row: their row number was the level itself (0: no VIP).
/// </summary>
public sealed class VIPSessionData : IValidatedSessionData
{
    /// <summary>The numbering of <see cref="DefId"/> written by this build: the sheet's def_id, the base row being 1.</summary>
    public const int SheetNumbering = 1;

    public int DefId { get; set; }

    /// <summary>0 in a record of an older build (its <see cref="DefId"/> is a level); <see cref="SheetNumbering"/> once migrated.</summary>
    public int Numbering { get; set; }

    public EnergyBar EnergyBar { get; set; } = new();

    public void Validate()
    {
        if (EnergyBar is null || DefId < 0)
        {
            throw new InvalidDataException("vip: missing energy bar or negative VIP row");
        }

        if (Numbering is not (0 or SheetNumbering))
        {
            throw new InvalidDataException($"vip: unknown VIP row numbering {Numbering}");
        }
    }
}
