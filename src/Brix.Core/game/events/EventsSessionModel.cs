namespace QuillMoor.Game;

/// <summary>Owns the events record; a record of another type gives an empty one.</summary>
public sealed class EventsSessionModel : SessionModelWithClientDataSource<EventsSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as EventsSessionData ?? new EventsSessionData();
}
