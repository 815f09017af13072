using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>
/// Head of the main reply chain: a failed reply becomes one error event on the main aggregator and goes no further;
/// a successful one raises <see cref="SucessResponse"/> and passes on to the successor.
/// </summary>
public class ErrorResponseDataHandler : ResponseDataHandler
{
    public sealed record SucessResponse : IEvent;
    public sealed record ClientVersionOutdated : IEvent;
    public sealed record BackendMaintenance : IEvent;
    public sealed record ReleaseVersionOutdated : IEvent;

    /// <summary>Any other failure; <c>Message</c> is the error text with credentials blanked.</summary>
    public sealed record ServerError(string Hash, string Message, long Code, int StatusCode) : IEvent;

    protected readonly EventAggregator _eventAggregator;

    public ErrorResponseDataHandler(EventAggregator eventAggregator) => _eventAggregator = eventAggregator;

    public override void HandleResponseData(ResponseData response)
    {
        if (response.Success)
        {
            _eventAggregator.Trigger(new SucessResponse());
            _successor?.HandleResponseData(response);
            return;
        }
        ProcessError(response);
    }

    public void ProcessError(ResponseData response)
    {
        var hash = GetShortRequestId(response.RequestId);
        var code = response.Error?.Code ?? 0;
        switch (code)
        {
            case BackendErrorCodes.ClientVersionOutdated:
                _eventAggregator.Trigger(new ClientVersionOutdated());
                break;
            case BackendErrorCodes.ServerMaintenance or BackendErrorCodes.GameMaintenance or BackendErrorCodes.PlayerMaintenance:
                _eventAggregator.Trigger(new BackendMaintenance());
                break;
            case BrixBackendErrorCodes.ReleaseVersionOutdated:
                _eventAggregator.Trigger(new ReleaseVersionOutdated());
                break;
            default:
                ProcessUnknownError(code, response.Error?.StatusCode ?? 0, SecretRedactor.Redact(response.Error?.ErrorMessage), hash);
                break;
        }
    }

    public virtual void ProcessUnknownError(long code, int statusCode, string error, string hash) =>
        _eventAggregator.Trigger(new ServerError(hash, error, code, statusCode));

    /// <summary>The first 8 characters of the request id, the whole id when shorter, empty without one.</summary>
    public static string GetShortRequestId(string? requestId) =>
        string.IsNullOrEmpty(requestId) ? "" : requestId.Length <= 8 ? requestId : requestId[..8];
}
