namespace QuillMoor.Game;

/// <summary>Holds the stored tutorial record; a record of another type loads as a fresh one.</summary>
public sealed class TutorialSessionModel : SessionModel<TutorialSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as TutorialSessionData ?? new TutorialSessionData();
}
