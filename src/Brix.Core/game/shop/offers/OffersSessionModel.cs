namespace QuillMoor.Game;

/// <summary>Holds the "offers" record; a record of another type loads as a fresh one.</summary>
public sealed class OffersSessionModel : SessionModel<OffersSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as OffersSessionData ?? new OffersSessionData();

    public void AddOffer(OfferSessionData offer) => _sessionData.Offers.Add(offer);
}
