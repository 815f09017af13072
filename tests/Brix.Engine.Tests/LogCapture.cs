using Brix.Engine.Diagnostics;

namespace Brix.Engine.Tests;

/// <summary>Collects engine log entries whose message contains a marker (tests run in parallel and share the log).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly string _marker;
    private readonly List<EngineLogEntry> _entries = [];

    public LogCapture(string marker)
    {
        _marker = marker;
        EngineLog.Subscribe(Sink);
    }

    public IReadOnlyList<EngineLogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                return _entries.ToArray();
            }
        }
    }

    private void Sink(EngineLogEntry e)
    {
        if (!e.Message.Contains(_marker, StringComparison.Ordinal))
        {
            return;
        }

        lock (_entries)
        {
            _entries.Add(e);
        }
    }

    public void Dispose() => EngineLog.Unsubscribe(Sink);
}
