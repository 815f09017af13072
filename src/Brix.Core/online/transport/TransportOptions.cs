namespace QuillMoor.Online;

/// <summary>How the backend client reaches the network: time-out per try, the wait between tries, and the HTTP handler.</summary>
public sealed class TransportOptions
{
    public TimeSpan Timeout { get; init; } = HttpClientSendBehaviour.DefaultTimeout;
    public IRetryDelay Delay { get; init; } = TaskRetryDelay.Instance;

    /// <summary>Null for the system's handler with its default proxy.</summary>
    public HttpMessageHandler? Handler { get; init; }
}
