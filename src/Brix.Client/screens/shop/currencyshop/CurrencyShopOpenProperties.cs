using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>Opens the currency shop on a section (the gems unless set), with an offer or a subscription detail over it.</summary>
public sealed class CurrencyShopOpenProperties : ScreenProperties
{
    public CurrencyShop Shop { get; set; } = CurrencyShop.Gems;

    /// <summary>An offer whose popup opens over the shop once it is shown.</summary>
    public IOfferDataReadOnly? Offer { get; set; }

    /// <summary>A subscription whose detail opens over the shop (not when an offer is given).</summary>
    public ISubscriptionDataReadOnly? Subscription { get; set; }
}
