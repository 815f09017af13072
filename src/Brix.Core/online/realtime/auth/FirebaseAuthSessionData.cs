using QuillMoor.Game;

namespace QuillMoor.Online.Realtime;

/// <summary>The chat database credentials the backend hands out: a custom sign-in token and the player's database user id.</summary>
public sealed class FirebaseAuthSessionData : ISessionData
{
    /// <summary>A credential: never logged, never written with the progress (the session model leaves it out).</summary>
    public string? Token { get; set; }

    public string? Uid { get; set; }

    public override string ToString() => "FirebaseAuthSessionData(Uid=" + Uid + ", Token=" + (string.IsNullOrEmpty(Token) ? "none" : SecretRedactor.Mask) + ")";
}
