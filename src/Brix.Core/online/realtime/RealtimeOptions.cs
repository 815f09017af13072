namespace QuillMoor.Online.Realtime;

/// <summary>The preset's chat database addresses and switches.</summary>
public sealed class RealtimeOptions
{
    public bool DatabaseDisabled { get; init; } = true;
    public bool AuthDisabled { get; init; } = true;
    public string DatabaseUrl { get; init; } = "";
    public string SignInUrl { get; init; } = "";
    public string Environment { get; init; } = "";
}
