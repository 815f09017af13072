using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class BuyMarketItemInput : ICommandInputData
{
    public int MarketDefId { get; set; }

    /// <summary>The def_id of the "MarketRewards" row.</summary>
    public int MarketItemDefId { get; set; }

    /// <summary>The player watched a rewarded video for it.</summary>
    public bool IsVideoAd { get; set; }

    public string GetCommandName() => "market:buy_item";
}
