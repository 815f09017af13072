namespace QuillMoor.BrixApplication;

/// <summary>Where the definitions write their warnings and progress lines.</summary>
internal static class DefinitionsLog
{
    public static void Warning(string message) => Sink?.Invoke("Warning", message);
    public static void Debug(string message) => Sink?.Invoke("Debug", message);

    /// <summary>Receives (level, message); set by tests to observe the lines.</summary>
    public static Action<string, string>? Sink { get; set; }
}
