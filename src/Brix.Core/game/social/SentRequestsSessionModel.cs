namespace QuillMoor.Game;

/// <summary>Holds the stored record of the friend requests this player sent.</summary>
public sealed class SentRequestsSessionModel : SessionModel<SentRequestsSessionData>
{
}
