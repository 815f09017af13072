using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "MarketRewards".</summary>
public class MarketRewardsDefModel : DefModel<MarketRewardDefData>
{
}
