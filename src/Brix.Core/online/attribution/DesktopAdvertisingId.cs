namespace QuillMoor.Online.Attribution;

/// <summary>A desktop has no advertising id.</summary>
public sealed class DesktopAdvertisingId : IAdvertisingIdPlatform
{
    public string IdType => AdvertisingIdTracker.Aaid;

    public bool RequestAdvertisingId(Action<string, bool, string?> answer) => false;
}
