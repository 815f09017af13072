namespace QuillMoor.Libraries.Logging;

/// <summary>
/// A log sink: receives every entry of the log stream from its construction until
/// <see cref="Dispose"/>, on the thread that logged, filtered by its <see cref="LogLevel"/>.
/// </summary>
public abstract class Writer : IDisposable
{
    // Position of each type in the filter: a type passes when its position is at most the level.
    private static readonly int[] TypeOrder = { 2, 1, 3, 4, 0 }; // Error, Assert, Warning, Log, Exception

    private readonly LogStream.Receiver _receiver;
    private volatile bool _disposed;

    protected Writer(LogLevel logLevel)
    {
        LogLevel = logLevel;
        _receiver = OnLogMessageReceived;
        LogStream.Subscribe(_receiver);
    }

    public LogLevel LogLevel { get; set; }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        LogStream.Unsubscribe(_receiver);
        OnDispose();
        GC.SuppressFinalize(this);
    }

    public abstract void WriteLogMessage(string tag, string description, string stackTrace, Guid guid, LogMessageType type);

    protected virtual void OnDispose()
    {
    }

    public bool IsLogTypeAllowed(LogMessageType type)
    {
        if (LogLevel == LogLevel.None)
        {
            return false;
        }

        var order = (uint)type < TypeOrder.Length ? TypeOrder[(int)type] : int.MaxValue;
        return order <= (int)LogLevel;
    }

    /// <summary>Splits "[tag] description"; a text without that form has an empty tag.</summary>
    public static (string Tag, string Description) SplitCondition(string text)
    {
        if (text.Length > 1 && text[0] == '[')
        {
            var close = text.IndexOf("] ", 1, StringComparison.Ordinal);
            if (close > 1 && close + 2 < text.Length)
            {
                return (text.Substring(1, close - 1), text.Substring(close + 2));
            }
        }

        return (string.Empty, text);
    }

    /// <summary>Drops the leading frames of the logging code itself; keeps the trace whole when nothing else would remain.</summary>
    public static string CutLoggerStack(string stackTrace)
    {
        if (string.IsNullOrEmpty(stackTrace))
        {
            return stackTrace;
        }

        var lines = stackTrace.Split('\n');
        var skip = 0;
        while (skip < lines.Length && IsLoggerFrame(lines[skip]))
        {
            skip++;
        }

        if (skip == 0 || skip >= lines.Length || string.IsNullOrWhiteSpace(string.Concat(lines[skip..])))
        {
            return stackTrace;
        }

        return string.Join("\n", lines[skip..]);
    }

    private static bool IsLoggerFrame(string line)
    {
        var frame = line.TrimStart();
        return frame.StartsWith("at Log.", StringComparison.Ordinal)
            || frame.StartsWith("at QuillMoor.Libraries.Logging.LogStream.", StringComparison.Ordinal)
            || frame.StartsWith("at Brix.Engine.Diagnostics.EngineLog.", StringComparison.Ordinal);
    }

    private void OnLogMessageReceived(string text, string stackTrace, LogMessageType type)
    {
        // Another thread's delivery may still be on its way when this writer is disposed.
        if (_disposed || !IsLogTypeAllowed(type) || string.IsNullOrEmpty(text))
        {
            return;
        }

        var (tag, description) = SplitCondition(text);
        WriteLogMessage(tag, description, CutLoggerStack(stackTrace), Guid.NewGuid(), type);
    }
}
