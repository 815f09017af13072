namespace QuillMoor.Game;

/// <summary>A bought timed pack shown as an offer: a fresh record, so no time and no buy counts.</summary>
public sealed class BoughtTimedPackOfferData(OfferSessionData record, OfferDefData row, IReadOnlyList<PackDefData> packRows)
    : OfferData(record, row, packRows);
