using System.Globalization;

namespace QuillMoor.Game;

/// <summary>
/// The currency shop's offers: each price row's content is chosen by the highest stage reached when the shop was
/// last opened. Also keeps the first-purchase gem bonus under "currency_shop".
/// </summary>
public sealed class CurrencyShopModel : GameModel, ICurrencyShopModel
{
    private readonly CurrencyShopSessionModel _session = new();
    private int _maxStage;

    public CurrencyShopModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<CurrencyShopSessionData>("currency_shop"), _session);
    }

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    public IReadOnlyList<CurrencyShopPriceDefData> GetOffers() => Definitions.CurrencyShopPricesDefModel.GetDefinitions();

    /// <summary>The offers of one section, in sheet order.</summary>
    public IReadOnlyList<CurrencyShopPriceDefData> GetOffers(CurrencyShop section) =>
        GetOffers().Where(o => o.shop == section.ToString()).ToList();

    public Price GetOfferPrice(string offerId)
    {
        var row = Definitions.CurrencyShopPricesDefModel.GetDefinition(offerId)!;
        var type = EnumText.Parse<PriceType>(row.price_type, "price type");
        return new Price(type, Context.PriceModel.GetPriceDefId(type, row.price_id), row.price_amount);
    }

    public Reward GetOfferReward(string offerId)
    {
        var row = Definitions.CurrencyShopPricesDefModel.GetDefinition(offerId)!;
        var content = Definitions.CurrencyShopRewardsDefModel.GetDefinitionsByShop(row.id ?? string.Empty, _maxStage).FirstOrDefault()
            ?? throw new InvalidOperationException("Definitions [CurrencyShopRewards]: reward for CurrencyShopId: " + offerId + ", stage: " + _maxStage.ToString(CultureInfo.InvariantCulture) + " missing!");
        var type = EnumText.Parse<RewardType>(content.reward_type, "reward type");
        return new Reward(type, Context.RewardsModel.GetRewardDefId(type, content.reward_id), content.reward_amount, 0);
    }

    /// <summary>Run by "currency_shop:open": the stage that picks the contents until the next opening.</summary>
    public void SaveMaxStage(int stage) => _maxStage = stage;

    public bool WasFirstPackBought() => _session.WasFirstPackBought();

    public bool IsBonusReady() => !_session.WasFirstPackBought();

    /// <summary>The first gem pack was claimed with its bonus; the bonus is gone for good.</summary>
    public void ClaimBonus() => _session.SetFirstPackBought();
}
