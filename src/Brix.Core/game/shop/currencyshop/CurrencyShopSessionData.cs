namespace QuillMoor.Game;

/// <summary>The "currency_shop" record: whether the first-purchase gem bonus was used.</summary>
public sealed class CurrencyShopSessionData : ISessionData
{
    public bool FirstPackBought { get; set; }
}
