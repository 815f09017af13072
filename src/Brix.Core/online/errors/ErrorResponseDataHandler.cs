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

    /// <summary>
    /// Reported commands the backend refused for their content and that were dropped; <c>ProgressReloadNeeded</c> is set
    /// when the game already plays on progress that holds them, so the backend's copy must be loaded again.
    /// </summary>
    public sealed record CommandsRefused(string Hash, string Message, long Code, int StatusCode, bool ProgressReloadNeeded) : IEvent;

    protected readonly EventAggregator _eventAggregator;

    public ErrorResponseDataHandler(EventAggregator eventAggregator) => _eventAggregator = eventAggregator;

    /// <summary>Told of the inputs of every refused and dropped collection, so that nothing waits for their answers.</summary>
    public event Action<IReadOnlyList<ICommandInputData>>? CommandsDropped;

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

    /// <summary>A command collection the backend refused: one event, not an error that ends the run.</summary>
    public void ProcessRefusedCommands(ResponseData response, bool progressReloadNeeded, IReadOnlyList<ICommandInputData>? dropped = null)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (dropped is { Count: > 0 })
        {
            CommandsDropped?.Invoke(dropped);
        }

        _eventAggregator.Trigger(new CommandsRefused(GetShortRequestId(response.RequestId), SecretRedactor.Redact(response.Error?.ErrorMessage),
            response.Error?.Code ?? 0, response.Error?.StatusCode ?? 0, progressReloadNeeded));
    }

    public virtual void ProcessUnknownError(long code, int statusCode, string error, string hash) =>
        _eventAggregator.Trigger(new ServerError(hash, error, code, statusCode));

    /// <summary>The first 8 characters of the request id, the whole id when shorter, empty without one.</summary>
    public static string GetShortRequestId(string? requestId) =>
        string.IsNullOrEmpty(requestId) ? "" : requestId.Length <= 8 ? requestId : requestId[..8];
}
