namespace QuillMoor.Game;

/// <summary>Holds the "markets" record; a record of another type loads as a fresh one.</summary>
public sealed class MarketsSessionModel : SessionModel<MarketsSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as MarketsSessionData ?? new MarketsSessionData();
}
