namespace QuillMoor.Game;

/// <summary>Owns the stored expedition record; a save from before the expedition loads a fresh one.</summary>
public sealed class ExpeditionSessionModel : SessionModel<ExpeditionSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as ExpeditionSessionData ?? new ExpeditionSessionData();
}
