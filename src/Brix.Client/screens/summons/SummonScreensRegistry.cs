using Brix.Client.App.Assets;
using Brix.Client.Screens.Altar;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Summons.Shards;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// The application's registration of the summon, altar and shard screens, so the city's buildings open them by
/// their loop and popup ids; the kit and hero widgets are made when the first of them is built.
/// </summary>
public static class SummonScreensRegistry
{
    public static void RegisterLazily(EngineHost host)
    {
        ScreenKit? kit = null;
        HeroWidgets? widgets = null;
        ScreenKit Kit()
        {
            if (kit == null)
            {
                kit = new ScreenKit(host);
                kit.RegisterSharedTemplates();
            }

            return kit;
        }

        HeroWidgets Widgets()
        {
            if (widgets == null)
            {
                void NextFrame(Action action) => host.MainThread.Post(_ => action(), null);
                var assets = new SimpleAssetModel(host.Assets, new EngineAssetsLoaderWithCache(host.Assets, NextFrame), NextFrame);
                widgets = HeroWidgets.Register(host, Kit(), assets, new SceneObject("SummonScreens", host.Scenes.PersistentScene));
            }

            return widgets;
        }

        SummonScreen.Register(host, Kit, Widgets);
        AltarScreen.Register(host, Kit, Widgets);
        ShardScreens.Register(host, Kit);
    }
}
