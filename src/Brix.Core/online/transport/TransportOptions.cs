namespace QuillMoor.Online;

/// <summary>How the backend client reaches the network: time-out per try and its clock, the wait between tries, and the HTTP handler.</summary>
public sealed class TransportOptions
{
    public TimeSpan Timeout { get; init; } = HttpClientSendBehaviour.DefaultTimeout;
    public IRetryDelay Delay { get; init; } = TaskRetryDelay.Instance;

    /// <summary>The clock the time-out per try runs on.</summary>
    public TimeProvider TimeoutClock { get; init; } = TimeProvider.System;

    /// <summary>Null for the system's handler with its default proxy.</summary>
    public HttpMessageHandler? Handler { get; init; }
}
