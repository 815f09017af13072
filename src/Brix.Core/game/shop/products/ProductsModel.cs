using System.Globalization;

namespace QuillMoor.Game;

/// <summary>
/// Bought products: what each contains and the payments whose content waits for "payments:claim". A product is
/// named by a reference id, "CS" + a gem pack's def_id or "OP" + an offer pack's def_id.
/// </summary>
public sealed class ProductsModel : GameModel
{
    public const string CURRENCY_SHOP_PRODUCT_PREFIX = "CS";
    public const string OFFER_PACK_PRODUCT_PREFIX = "OP";

    private readonly ProductsSessionModel _session = new();

    public ProductsModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<ProductsSessionData>("unclaimed_payments"), _session);
    }

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    public static ReferenceData ParseReferenceId(string referenceId)
    {
        ArgumentNullException.ThrowIfNull(referenceId);
        if (referenceId.Length < 3 || !int.TryParse(referenceId.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out var defId))
        {
            throw new FormatException("Bad product reference id: " + referenceId);
        }

        return new ReferenceData(referenceId[..2], defId);
    }

    /// <summary>The reference id of a gem pack.</summary>
    public static string GemPackReferenceId(int packDefId) => CURRENCY_SHOP_PRODUCT_PREFIX + packDefId.ToString(CultureInfo.InvariantCulture);

    public string GetProductIdFromReferenceId(string referenceId)
    {
        var reference = ParseReferenceId(referenceId);
        return reference.Prefix switch
        {
            CURRENCY_SHOP_PRODUCT_PREFIX => Definitions.CurrencyShopPacksDefModel.GetDefinition(reference.DefId)!.product_id,
            OFFER_PACK_PRODUCT_PREFIX => Definitions.Packs.GetDefinition(reference.DefId)!.product_id,
            _ => string.Empty,
        };
    }

    public int GetFirstTimeBonus(string referenceId)
    {
        var reference = ParseReferenceId(referenceId);
        return reference.Prefix switch
        {
            CURRENCY_SHOP_PRODUCT_PREFIX => GetGemPackRewardBonus(reference.DefId),
            OFFER_PACK_PRODUCT_PREFIX => 0,
            _ => throw new InvalidOperationException("Unknown productId:" + referenceId),
        };
    }

    /// <summary>The content of a product; its VIP experience comes last.</summary>
    public List<Reward> GetRewardsFromProduct(string referenceId, bool withBonus)
    {
        var reference = ParseReferenceId(referenceId);
        var rewards = reference.Prefix switch
        {
            CURRENCY_SHOP_PRODUCT_PREFIX => [GetGemPackReward(reference.DefId, withBonus)],
            OFFER_PACK_PRODUCT_PREFIX => PackData.GetRewardsStatic(Context.RewardsModel, Definitions.Packs.GetDefinition(reference.DefId)!),
            _ => throw new InvalidOperationException("Unknown productId:" + referenceId),
        };
        var product = Definitions.ProductsDefModel.GetDefinition(GetProductIdFromReferenceId(referenceId))!;
        if (product.vip_xp >= 1)
        {
            rewards.Add(new Reward(RewardType.Currencies, GameCurrencyId.VIPXP.Id, product.vip_xp, 0));
        }

        return rewards;
    }

    /// <summary>
    /// Grants a stored payment's content by its own stored product and takes it off the list; false, with nothing
    /// granted, for a payment that is not stored (unknown, or claimed already).
    /// </summary>
    public bool ClaimReward(int paymentId, bool withBonus)
    {
        if (GetUnclaimedProducts().FirstOrDefault(p => p.Id == paymentId) is not { } payment)
        {
            return false;
        }

        var referenceId = payment.ReferenceId;
        _session.RemovePayment(paymentId);
        foreach (var reward in GetRewardsFromProduct(referenceId, withBonus))
        {
            Context.RewardsModel.Add(reward, RewardsModel.RewardSource.Product, 1);
        }

        var reference = ParseReferenceId(referenceId);
        if (reference.Prefix == OFFER_PACK_PRODUCT_PREFIX)
        {
            Context.OffersModel.ClaimPack(reference.DefId);
        }

        return true;
    }

    /// <summary>The stored payment's reference id; null when no payment with that id waits.</summary>
    public string? GetUnclaimedReferenceId(int paymentId) => GetUnclaimedProducts().FirstOrDefault(p => p.Id == paymentId)?.ReferenceId;

    /// <summary>Keeps a payment the backend announced while the game runs, until its claim; a payment kept already is kept once.</summary>
    public void StorePayment(int paymentId, string referenceId)
    {
        ArgumentException.ThrowIfNullOrEmpty(referenceId);
        if (GetUnclaimedReferenceId(paymentId) == null)
        {
            _session.GetData().Payments.Add(new ProductSessionData { Id = paymentId, ReferenceId = referenceId });
        }
    }

    /// <summary>The reference id of an offer pack.</summary>
    public static string OfferPackReferenceId(int packDefId) => OFFER_PACK_PRODUCT_PREFIX + packDefId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The subscription's reward at VIP level 0; an empty reward when the sheet has no such row.</summary>
    public Reward GetSubscriptionPackBasicReward(int subscriptionDefId)
    {
        var subscription = Definitions.SubscriptionsDefModel.GetDefinition(subscriptionDefId)!;
        // Without a level-0 VIP row the rows below VIP 1 name no VIP level.
        var vip0 = VipLevels.GetVIPDefData(Context, 0)?.id ?? string.Empty;
        var row = Definitions.SubscriptionRewardsDefModel.GetDefinitions().FirstOrDefault(r => r.subscription_id == subscription.id && r.vip_id == vip0);
        return row == null ? default : Reward.CreateReward(Context.RewardsModel, row.reward_id, row.reward_type, row.reward_amount);
    }

    public Price GetSubscriptionPackPrice(int subscriptionDefId) =>
        new(PriceType.Products, Context.PriceModel.GetPriceDefId(PriceType.Products, Definitions.SubscriptionsDefModel.GetDefinition(subscriptionDefId)!.product_id), 0);

    public IReadOnlyList<SubscriptionDefData> GetSubscriptionPacks() => Definitions.SubscriptionsDefModel.GetDefinitions();

    public Reward GetGemPackReward(int packDefId, bool withBonus)
    {
        var pack = Definitions.CurrencyShopPacksDefModel.GetDefinition(packDefId)!;
        var type = EnumText.Parse<RewardType>(pack.reward_type, "reward type");
        return new Reward(type, Context.RewardsModel.GetRewardDefId(type, pack.reward_id), pack.reward_amount + (withBonus ? pack.first_time_bonus : 0), 0);
    }

    public int GetGemPackRewardBonus(int packDefId) => Definitions.CurrencyShopPacksDefModel.GetDefinition(packDefId)!.first_time_bonus;

    public Price GetGemPackPrice(string packId)
    {
        var pack = Definitions.CurrencyShopPacksDefModel.GetDefinition(packId)!;
        return new Price(PriceType.Products, Context.PriceModel.GetPriceDefId(PriceType.Products, pack.product_id), 0);
    }

    public IReadOnlyList<CurrencyShopPackDefData> GetCurrencyShopGemPacks() => Definitions.CurrencyShopPacksDefModel.GetDefinitions();

    public bool HasUnclaimedProducts() => _session.GetData().Payments.Count > 0;

    public IReadOnlyList<ProductSessionData> GetUnclaimedProducts() => _session.GetData().Payments;

    /// <summary>A parsed reference id.</summary>
    public readonly record struct ReferenceData(string Prefix, int DefId);
}
