namespace QuillMoor.BrixApplication;

/// <summary>
/// Named spans of the start-up profiler as the definitions code opens and closes them. The profiler lives above
/// the definitions, so it connects itself here; unconnected, a span costs nothing and records nothing.
/// </summary>
public static class StartupSpans
{
    public const string TRACK_DEFINITIONS = "TRACK_DEFINITIONS";

    private static volatile Action<string>? _start;
    private static volatile Action<string>? _stop;

    /// <summary>Sends every span from now on to the profiler's start and stop operations.</summary>
    public static void Connect(Action<string> start, Action<string> stop)
    {
        _start = start;
        _stop = stop;
    }

    public static void Disconnect()
    {
        _start = null;
        _stop = null;
    }

    public static void Start(string label) => _start?.Invoke(label);

    public static void Stop(string label) => _stop?.Invoke(label);
}
