namespace QuillMoor.Game;

/// <summary>Holds the stored player-icons record.</summary>
public sealed class PlayerIconsSessionModel : SessionModel<PlayerIconsSessionData>
{
}
