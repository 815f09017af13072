namespace QuillMoor.Online;

/// <summary>What the backend client needs from its host besides the protocol values.</summary>
public sealed class BackendFacadeOptions
{
    public required IOnlineClock Clock { get; init; }

    /// <summary>The platform's device identifier, sent as "QLMR-Device-Token".</summary>
    public required string PlatformDeviceId { get; init; }

    public TransportOptions Transport { get; init; } = new();

    /// <summary>Where continuations of backend calls run; the facade drains it in <see cref="IBackendFacade.Update"/>.</summary>
    public MainThreadDispatcher Dispatcher { get; init; } = new();

    /// <summary>Where commands not yet delivered are kept across restarts; none keeps them in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A local development preset: plain http addresses are accepted from the discovery.</summary>
    public bool LocalDevelopment { get; init; }
}
