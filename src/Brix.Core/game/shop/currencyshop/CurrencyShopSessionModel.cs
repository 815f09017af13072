namespace QuillMoor.Game;

/// <summary>Holds the "currency_shop" record; a record of another type loads as a fresh one.</summary>
public sealed class CurrencyShopSessionModel : SessionModel<CurrencyShopSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as CurrencyShopSessionData ?? new CurrencyShopSessionData();

    public bool WasFirstPackBought() => _sessionData.FirstPackBought;

    public void SetFirstPackBought() => _sessionData.FirstPackBought = true;
}
