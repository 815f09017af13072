namespace QuillMoor.Online.Ads;

/// <summary>Videos turned off by the preset: every request is answered "not available" on the next frame.</summary>
public sealed class DesktopAdsProvider(TimeProvider clock, TimeSpan requestTimeout) : AdsProviderBase(clock, requestTimeout)
{
    public static readonly TimeSpan DefaultRequestTimeout = TimeSpan.FromSeconds(30);

    public DesktopAdsProvider()
        : this(TimeProvider.System, DefaultRequestTimeout)
    {
    }

    public override bool CanShowVideos => false;

    protected override void Show(string adPlacementId)
    {
        Emit(VideoAdStatus.Requested);
        Emit(VideoAdStatus.NotAvailable);
    }
}
