namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>The kinds of cell in the currency shop's grid; the value is the grid's template index.</summary>
public enum CurrencyShopElementType
{
    Empty = 0,
    CurrencyPack = 1,
    SubscriptionPack = 2,
    OfferPack = 3,
    TimedOfferPack = 4,
}
