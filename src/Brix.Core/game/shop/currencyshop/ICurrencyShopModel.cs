namespace QuillMoor.Game;

/// <summary>The currency shop as its screen reads it.</summary>
public interface ICurrencyShopModel
{
    Reward GetOfferReward(string offerId);

    Price GetOfferPrice(string offerId);

    IReadOnlyList<CurrencyShopPriceDefData> GetOffers();

    bool IsBonusReady();

    bool WasFirstPackBought();
}
