namespace QuillMoor.Game;

/// <summary>Holds the unclaimed timed-pack days; a record of another type loads as none.</summary>
public sealed class StageTimedPacksSessionModel : SessionModel<StageTimedPacksSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as StageTimedPacksSessionData ?? new StageTimedPacksSessionData();
}
