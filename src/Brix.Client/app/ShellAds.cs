using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Common;
using QuillMoor.Online.Ads;

namespace Brix.Client.App;

/// <summary>The preset's rewarded videos: the game's own clip under the application root, or none.</summary>
public static class ShellAds
{
    public static IAdsProvider Create(RewardedVideoSettings settings, SceneObject root, EngineHost host, ILocalization? localization)
    {
        if (!settings.Enabled)
        {
            return new DesktopAdsProvider();
        }

        return RewardedClipPanel.CreateProvider(root, new ScreenKit(host), settings.ClipSeconds, settings.SkipAfterSeconds, localization);
    }
}
