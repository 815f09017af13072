namespace Brix.Client.Screens.Shop.Offers;

/// <summary>Whether a pack can be bought.</summary>
public enum OfferPackState
{
    Ok = 0,
    Expired = 1,
    LimitReached = 3,
}
