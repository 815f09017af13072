using QuillMoor.Libraries.Logging;

namespace Brix.Tests.Support;

/// <summary>
/// Collects the log entries whose text contains a marker, from construction until disposed, written on the thread
/// that made the capture: the log stream is process-wide, and tests running in parallel write the same messages.
/// </summary>
internal sealed class LogCapture : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly string _marker;
    private readonly LogStream.Receiver _receiver;
    private readonly List<(LogMessageType Type, string Text)> _entries = [];

    public LogCapture(string marker)
    {
        _marker = marker;
        _receiver = OnEntry;
        LogStream.Subscribe(_receiver);
    }

    public IReadOnlyList<(LogMessageType Type, string Text)> Entries
    {
        get
        {
            lock (_entries)
            {
                return [.. _entries];
            }
        }
    }

    public void Dispose() => LogStream.Unsubscribe(_receiver);

    private void OnEntry(string text, string stackTrace, LogMessageType type)
    {
        if (Environment.CurrentManagedThreadId != _thread || !text.Contains(_marker, StringComparison.Ordinal))
        {
            return;
        }

        lock (_entries)
        {
            _entries.Add((type, text));
        }
    }
}
