using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "MarketRewards".</summary>
public class MarketRewardsDefModel : DefModel<MarketRewardDefData>
{
    /// <summary>The rows of one market (by its text id), in sheet order.</summary>
    public List<MarketRewardDefData> GetMarketRewardsDefinition(string marketId) =>
        GetDefinitions().Where(r => r.market_id == marketId).ToList();
}
