namespace QuillMoor.Game;

/// <summary>One current item of a market: its row and its stored record (shared, so bought counts are stored).</summary>
public sealed class MarketRewardData(MarketRewardDefData row, MarketRewardSessionData record)
{
    /// <summary>The row's text id, the item's identity inside its market.</summary>
    public string DefId => MarketRewardDefData.id ?? string.Empty;

    public MarketRewardDefData MarketRewardDefData { get; } = row;

    public MarketRewardSessionData MarketRewardSessionData { get; } = record;
}
