namespace QuillMoor.Game;

/// <summary>The stored state of one market.</summary>
public sealed class MarketSessionData
{
    /// <summary>The items of the last generation, def_id ascending.</summary>
    public List<MarketRewardSessionData> Items { get; set; } = new();

    /// <summary>When the free refresh was last used; null while it never was.</summary>
    public DateTime? RefreshedAt { get; set; }

    public int DefId { get; set; }

    /// <summary>How many times the market was generated; 0: never.</summary>
    public int Generations { get; set; }
}
