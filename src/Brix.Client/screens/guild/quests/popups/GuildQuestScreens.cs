using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Screens.Guild;

/// <summary>Registers the guild quest popups and the guild boss fight; the hero places and grid get a hero tile pool of their own.</summary>
public static class GuildQuestScreens
{
    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(kit);
        HeroScreenServices? services = null;
        HeroScreenServices Services()
        {
            if (services == null)
            {
                var k = kit();
                k.RegisterSharedTemplates();
                void NextFrame(Action action) => host.MainThread.Post(_ => action(), null);
                var assets = new SimpleAssetModel(host.Assets, new EngineAssetsLoaderWithCache(host.Assets, NextFrame), NextFrame);
                var widgets = HeroWidgets.Register(host, k, assets, new SceneObject("GuildQuestScreens", host.Scenes.PersistentScene));
                services = new HeroScreenServices(k, widgets, assets, null, null);
            }

            return services;
        }

        Scene(host, Popup.GuildQuests.Id, scene => GuildQuestsBuilder.BuildQuests(scene, kit()));
        Scene(host, Popup.GuildQuestDetail.Id, scene => GuildQuestDetailBuilder.Build(scene, Services()));
        Scene(host, Popup.GuildQuestSpeedup.Id, scene => GuildQuestsBuilder.BuildSpeedup(scene, kit()));
        GuildDungeonFightScreens.Register(host);
    }

    private static void Scene(EngineHost host, string name, Action<Scene> build)
    {
        if (!host.Scenes.IsRegistered(name))
        {
            host.Scenes.Register(name, build);
        }
    }
}
