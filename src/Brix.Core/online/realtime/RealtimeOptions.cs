namespace QuillMoor.Online.Realtime;

/// <summary>The preset's chat database addresses and switches.</summary>
public sealed class RealtimeOptions
{
    public bool DatabaseDisabled { get; init; } = true;
    public bool AuthDisabled { get; init; } = true;
    public string DatabaseUrl { get; init; } = "";
    public string SignInUrl { get; init; } = "";

    /// <summary>Where the sign-in's refresh token buys new id tokens; empty keeps the first id token until it expires.</summary>
    public string TokenRefreshUrl { get; init; } = "";
    public string Environment { get; init; } = "";
}
