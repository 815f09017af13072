namespace QuillMoor.Online;

/// <summary>
/// Posts analytics events one at a time, in order, to the "dwh_events" address. Events wait while no address is
/// known or the command sender has stopped; an event the backend refused after its tries is dropped with a warning.
/// </summary>
public sealed class DwhService
{
    public const string EventNameMarker = ":event_name:";

    private readonly BackendFacade _backend;
    private readonly Queue<EventRequestData> _sendQueue = new();
    private string? _baseUrl;
    private bool _sendInProgress;

    public DwhService(BackendFacade backend) => _backend = backend;

    public int Queued => _sendQueue.Count;

    public void SendEvent(string eventName, object eventData)
    {
        _sendQueue.Enqueue(new EventRequestData(eventName, eventData));
        if (_backend.IsSessionInitialized)
        {
            _baseUrl = _backend.GetUrl(QuillEndpoints.DwhEvents);
        }

        if (!string.IsNullOrEmpty(_baseUrl) && !_sendInProgress)
        {
            _ = _backend.Dispatcher.Enter(SendLoop);
        }
    }

    private async Task SendLoop()
    {
        _sendInProgress = true;
        try
        {
            while (_sendQueue.Count > 0 && _backend.IsCommandSenderActive)
            {
                var next = _sendQueue.Dequeue();
                var request = RequestData.Post(_baseUrl!.Replace(EventNameMarker, Uri.EscapeDataString(next.EventName), StringComparison.Ordinal));
                if (next.EventData is string text)
                {
                    request.BodyData = text;
                }
                else
                {
                    request.Data = next.EventData;
                }

                var reply = await _backend.RequestSender.SendAsync<ResponseData>(request);
                if (!reply.Success)
                {
                    OnlineLog.Warning("DWH SendEvent failed! eventName=" + next.EventName);
                }
            }
        }
        finally
        {
            _sendInProgress = false;
        }
    }
}
