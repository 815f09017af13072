namespace QuillMoor.Online;

/// <summary>The build preset's switches and addresses that the online services read. The default is the offline backend.</summary>
public sealed class OnlineSettings
{
    public bool GameBackendEnabled { get; init; }
    public bool GameBackendReadOnly { get; init; }
    public string DiscoveryUrl { get; init; } = "";
    public string ErrorLogUrl { get; init; } = "";

    /// <summary>A local development backend: plain http addresses are accepted.</summary>
    public bool LocalDevelopment { get; init; }

    public string Version { get; init; } = "";
    public StoreType Store { get; init; } = StoreType.portal;
}
