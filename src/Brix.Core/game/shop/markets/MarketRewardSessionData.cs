namespace QuillMoor.Game;

/// <summary>One current item of a market: its "MarketRewards" def_id and how often it was bought in this generation.</summary>
public sealed class MarketRewardSessionData
{
    public int DefId { get; set; }

    public int BuyCount { get; set; }
}
