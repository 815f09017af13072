using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>One element of the currency shop's grid; exactly one member is set, none for a filler.</summary>
public class CurrencyShopElementData
{
    public CurrencyShopPriceDefData? CurrencyPack { get; init; }

    public CurrencyShopPackDefData? GemCurrencyShopPack { get; init; }

    /// <summary>An active offer, or a bought timed pack with days left to collect.</summary>
    public IOfferDataReadOnly? OfferDefData { get; init; }

    public ISubscriptionDataReadOnly? SubscriptionPack { get; init; }

    public CurrencyShopElementType GetCurrencyShopElementType() =>
        CurrencyPack != null || GemCurrencyShopPack != null ? CurrencyShopElementType.CurrencyPack
        : SubscriptionPack != null ? CurrencyShopElementType.SubscriptionPack
        : OfferDefData is BoughtTimedPackOfferData ? CurrencyShopElementType.TimedOfferPack
        : OfferDefData != null ? CurrencyShopElementType.OfferPack
        : CurrencyShopElementType.Empty;

    /// <summary>The section the element belongs to: a shop offer's own, the gems for gem packs, else the packs.</summary>
    public virtual CurrencyShop GetShopType() =>
        CurrencyPack != null ? Enum.Parse<CurrencyShop>(CurrencyPack.shop)
        : GemCurrencyShopPack != null ? CurrencyShop.Gems
        : CurrencyShop.Packs;
}
