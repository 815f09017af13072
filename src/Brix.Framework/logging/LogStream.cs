
using Brix.Engine.Diagnostics;

namespace QuillMoor.Libraries.Logging;
/// <summary>
/// The framework's view of the engine log: every entry of the program, the engine's own caught
/// exceptions included, passes through <see cref="EngineLog"/>. Subscribers are called on the
/// thread that logged; a subscriber that fails does not keep the entry from the others.
/// </summary>
public static class LogStream
{
    /// <summary>Receives (text, stack trace, type).</summary>
    public delegate void Receiver(string text, string stackTrace, LogMessageType type);

    private static readonly object Gate = new();
    private static readonly Dictionary<Receiver, List<Action<EngineLogEntry>>> Sinks = new();

    public static void Subscribe(Receiver receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        Action<EngineLogEntry> sink = entry => receiver(entry.Message, entry.StackTrace, (LogMessageType)entry.Kind);
        lock (Gate)
        {
            if (!Sinks.TryGetValue(receiver, out var list))
            {
                list = new List<Action<EngineLogEntry>>();
                Sinks.Add(receiver, list);
            }

            list.Add(sink);
        }

        EngineLog.Subscribe(sink);
    }

    public static void Unsubscribe(Receiver receiver)
    {
        Action<EngineLogEntry> sink;
        lock (Gate)
        {
            if (receiver == null || !Sinks.TryGetValue(receiver, out var list))
            {
                return;
            }

            sink = list[0];
            list.RemoveAt(0);
            if (list.Count == 0)
            {
                Sinks.Remove(receiver);
            }
        }

        EngineLog.Unsubscribe(sink);
    }

    /// <summary>Delivers one entry to every subscriber; without a stack trace the engine adds one for the kinds it traces.</summary>
    public static void Write(string text, string? stackTrace, LogMessageType type)
    {
        EngineLog.Write((LogKind)type, text, stackTrace);
    }
}
