namespace QuillMoor.Game;

/// <summary>Keeps the stored global-boss state; anything but its own record loads as a fresh state.</summary>
public sealed class EventSystemGlobalBossSessionModel : SessionModel<EventSystemGlobalBossSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as EventSystemGlobalBossSessionData ?? new EventSystemGlobalBossSessionData();
}
