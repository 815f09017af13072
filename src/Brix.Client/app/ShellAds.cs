using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Common;
using QuillMoor.Online.Ads;

namespace Brix.Client.App;

/// <summary>The preset's rewarded videos: the game's own clip under the application root, or none.</summary>
public static class ShellAds
{
    /// <summary>Longer than any clip may run: a clip never closed (its window gone) frees the provider after it.</summary>
    public static readonly TimeSpan ClipRequestTimeout = TimeSpan.FromMinutes(3);

    public static IAdsProvider Create(RewardedVideoSettings settings, SceneObject root, EngineHost host, ILocalization? localization)
    {
        if (!settings.Enabled)
        {
            return new DesktopAdsProvider();
        }

        var panel = RewardedClipPanel.Create(root, new ScreenKit(host), settings.ClipSeconds, settings.SkipAfterSeconds, localization);
        return new RewardedClipAdsProvider(panel, TimeProvider.System, ClipRequestTimeout);
    }
}
