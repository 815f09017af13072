namespace QuillMoor.Online;

/// <summary>The one way analytics events leave the program: to the backend's analytics endpoint, or with the offline backend to the log file when one is given.</summary>
public sealed class TrackingModel : ITrackingModel
{
    private readonly BackendFacade? _backend;
    private readonly DwhService? _dwhService;
    private readonly AnalyticsLogFile? _offlineLog;

    public TrackingModel(IBrixBackend backend, AnalyticsLogFile? offlineLog = null)
    {
        _backend = backend as BackendFacade;
        if (_backend != null)
        {
            _dwhService = new DwhService(_backend);
        }
        else
        {
            _offlineLog = offlineLog;
        }
    }

    public int Queued => _dwhService?.Queued ?? 0;

    public void TrackEvent(string eventName, object eventData)
    {
        if (_dwhService != null)
        {
            _dwhService.SendEvent(eventName, eventData);
        }
        else
        {
            _offlineLog?.Write(eventName, eventData);
        }
    }
}
