namespace QuillMoor.Game;

/// <summary>Holds the stored VIP record (level, points and the summon energy bar); a record of another type loads as none.</summary>
public sealed class VIPSessionModel : SessionModel<VIPSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as VIPSessionData ?? new VIPSessionData();
}
