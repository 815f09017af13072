namespace QuillMoor.Common;

/// <summary>Collects the <see cref="IEventLog"/> entries filed since the last <see cref="ClearAndReturnLog"/>.</summary>
public sealed class EventsLogger : IDisposable
{
    /// <summary>Raised by models to file one entry.</summary>
    public struct SaveLogRequestedEvent : IEvent
    {
        public IEventLog LogEvent;

        public SaveLogRequestedEvent(IEventLog logEvent) => LogEvent = logEvent;
    }

    private List<IEventLog> _eventLogs = new();
    private EventAggregator? _eventAggregator;

    public EventsLogger(EventAggregator eventAggregator)
    {
        _eventAggregator = eventAggregator;
        _eventAggregator.Register<SaveLogRequestedEvent>(OnSaveLogRequested, HandlerPriority.Normal);
    }

    /// <summary>Hands over the entries collected so far; later entries go to a fresh list.</summary>
    public List<IEventLog> ClearAndReturnLog()
    {
        var result = _eventLogs;
        _eventLogs = new List<IEventLog>();
        return result;
    }

    public void Dispose()
    {
        _eventAggregator?.Unregister<SaveLogRequestedEvent>(OnSaveLogRequested);
        _eventAggregator = null;
    }

    private void OnSaveLogRequested(SaveLogRequestedEvent evt)
    {
        if (evt.LogEvent != null)
        {
            _eventLogs.Add(evt.LogEvent);
        }
    }
}
