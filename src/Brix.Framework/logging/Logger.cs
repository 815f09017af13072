
using QuillMoor.Libraries.Logging;

namespace QuillMoor.BrixApplication;
/// <summary>
/// The application's sink for error-log reporting: passes every entry up to and including the
/// run's first Error, Assert or Exception entry, and nothing after it.
/// </summary>
public sealed class Logger : Writer
{
    public delegate void LogOccuredDelegate(string tag, string description, string stackTrace, Guid guid, LogMessageType type);

    private volatile bool _stopped;

    public Logger()
        : base(LogLevel.Debug)
    {
    }

    /// <summary>Subscribers may be added and removed from any thread (the compiler's add/remove swap the list atomically).</summary>
    public event LogOccuredDelegate? LogOccuredEvent;

    public bool Stopped => _stopped;

    public void Stop() => _stopped = true;

    public override void WriteLogMessage(string tag, string description, string stackTrace, Guid guid, LogMessageType type)
    {
        if (_stopped)
        {
            return;
        }

        if (type is LogMessageType.Error or LogMessageType.Assert or LogMessageType.Exception)
        {
            _stopped = true;
        }

        LogOccuredEvent?.Invoke(tag, description, stackTrace, guid, type);
    }
}
