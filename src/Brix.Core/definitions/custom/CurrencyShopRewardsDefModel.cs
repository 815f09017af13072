using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "CurrencyShopRewards".</summary>
public class CurrencyShopRewardsDefModel : DefModel<CurrencyShopRewardDefData>
{
}
