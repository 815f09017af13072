namespace QuillMoor.Online;

/// <summary>
/// Where the online services write their log lines (the framework's log facade). Messages must never carry a token,
/// an auth code or a body: callers pass reply texts through <see cref="SecretRedactor"/> first, and every line is
/// redacted once more on the way out.
/// </summary>
internal static class OnlineLog
{
    public const string Tag = "Backend";

    public static void Debug(string message, string tag = Tag)
    {
        message = SecretRedactor.Redact(message);
        Sink?.Invoke(OnlineLogLevel.Debug, tag, message);
        Log.Debug(message, tag);
    }

    public static void Warning(string message, string tag = Tag)
    {
        message = SecretRedactor.Redact(message);
        Sink?.Invoke(OnlineLogLevel.Warning, tag, message);
        Log.Warning(message, tag);
    }

    public static void Error(string message, string tag = Tag)
    {
        message = SecretRedactor.Redact(message);
        Sink?.Invoke(OnlineLogLevel.Error, tag, message);
        Log.Error(message, tag);
    }

    /// <summary>Set by tests to watch the lines the online services write.</summary>
    internal static Action<OnlineLogLevel, string, string>? Sink { get; set; }
}
