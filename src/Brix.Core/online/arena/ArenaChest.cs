namespace QuillMoor.Online;

/// <summary>Declared by the protocol; no request uses it.</summary>
public sealed class ArenaChest
{
    public bool ChestReady { get; set; }

    public int ChestDivision { get; set; }

    public int ChestSeasonDefId { get; set; }
}
