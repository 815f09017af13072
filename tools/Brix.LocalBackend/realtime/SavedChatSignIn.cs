namespace Brix.LocalBackend.Realtime;

/// <summary>
/// A chat user's latest sign-in as the state keeps it: the digests of its id token and refresh token, so a game
/// signed in before a restart goes on reading and writing the chat, and the state lets nobody sign in itself.
/// </summary>
public sealed class SavedChatSignIn
{
    public string IdToken { get; set; } = "";

    public string RefreshToken { get; set; } = "";
}
