namespace QuillMoor.Online;

/// <summary>What every app-log record says about the running program.</summary>
public sealed class AppLogSource
{
    public string Platform { get; init; } = Environment.OSVersion.Platform.ToString();
    public string DeviceModel { get; init; } = "desktop";
    public string Version { get; init; } = "";
    public Func<int> RestartCounter { get; init; } = () => 0;
}
