namespace QuillMoor.Online;

/// <summary>The one way analytics events leave the program; with the offline backend they go nowhere.</summary>
public sealed class TrackingModel : ITrackingModel
{
    private readonly BackendFacade? _backend;
    private readonly DwhService? _dwhService;

    public TrackingModel(IBrixBackend backend)
    {
        _backend = backend as BackendFacade;
        if (_backend != null)
        {
            _dwhService = new DwhService(_backend);
        }
    }

    public int Queued => _dwhService?.Queued ?? 0;

    public void TrackEvent(string eventName, object eventData) => _dwhService?.SendEvent(eventName, eventData);
}
