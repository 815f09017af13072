using System.Diagnostics;

namespace Brix.Engine.Diagnostics;

/// <summary>
/// The process-wide log hook. Every subscriber sees every entry, from any thread; a subscriber that throws
/// is skipped for that entry and never silences the others.
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static Action<EngineLogEntry>[] _sinks = [];
    private static readonly Dictionary<LogKind, bool> StackTraces = new()
    {
        [LogKind.Error] = true,
        [LogKind.Assert] = true,
        [LogKind.Warning] = false,
        [LogKind.Log] = false,
        [LogKind.Exception] = true,
    };

    /// <summary>Adds a subscriber. Safe to call while entries are being written.</summary>
    public static void Subscribe(Action<EngineLogEntry> sink)
    {
        lock (Gate)
        {
            _sinks = [.. _sinks, sink];
        }
    }

    /// <summary>Removes a subscriber added earlier; unknown subscribers are ignored.</summary>
    public static void Unsubscribe(Action<EngineLogEntry> sink)
    {
        lock (Gate)
        {
            var i = Array.IndexOf(_sinks, sink);
            if (i < 0)
            {
                return;
            }

            var list = _sinks.ToList();
            list.RemoveAt(i);
            _sinks = [.. list];
        }
    }

    /// <summary>Whether entries of a kind written without a trace get the caller's stack trace.</summary>
    public static bool GetStackTraceEnabled(LogKind kind)
    {
        lock (Gate)
        {
            return StackTraces[kind];
        }
    }

    /// <summary>Sets whether entries of a kind carry the caller's stack trace.</summary>
    public static void SetStackTraceEnabled(LogKind kind, bool enabled)
    {
        lock (Gate)
        {
            StackTraces[kind] = enabled;
        }
    }

    public static void Info(string message) => Write(LogKind.Log, message, null);

    public static void Warning(string message) => Write(LogKind.Warning, message, null);

    public static void Error(string message) => Write(LogKind.Error, message, null);

    /// <summary>Reports a caught exception as an Exception entry with the exception's own stack trace.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        var message = exception.GetType().Name + ": " + exception.Message;
        if (context != null)
        {
            message += " (in " + context + ")";
        }

        Write(LogKind.Exception, message, exception.StackTrace ?? string.Empty);
    }

    /// <summary>Writes an entry to every subscriber. A null trace is filled from the caller when enabled for the kind.</summary>
    public static void Write(LogKind kind, string message, string? stackTrace)
    {
        stackTrace ??= GetStackTraceEnabled(kind) ? new StackTrace(2, false).ToString() : string.Empty;
        var entry = new EngineLogEntry(message, stackTrace, kind);
        foreach (var sink in Volatile.Read(ref _sinks))
        {
            try
            {
                sink(entry);
            }
            catch
            {
                // A broken sink must not take the log (or the frame loop) down with it.
            }
        }
    }
}
