using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "CurrencyShopRewards".</summary>
public class CurrencyShopRewardsDefModel : DefModel<CurrencyShopRewardDefData>
{
    /// <summary>The contents of one offer that apply at a stage (both bounds inclusive, 0: none), in sheet order.</summary>
    public List<CurrencyShopRewardDefData> GetDefinitionsByShop(string offerId, int stage) =>
        GetDefinitions().Where(r => r.currency_shop_price_id == offerId && (r.min_stage == 0 || stage >= r.min_stage) && (r.max_stage == 0 || stage <= r.max_stage)).ToList();
}
