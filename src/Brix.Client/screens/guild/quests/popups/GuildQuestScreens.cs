/*
 * Ties the guild quest popups to the engine's scene registry and supplies the widgets they need.
 * Register stores a builder per popup id, and the kit or the hero services are asked for when a
 * scene is built, not when it is registered. Services returns a function that makes those hero
 * services at its first call and hands back the same object afterwards.
 */
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Screens.Guild;

/// <summary>Registers the guild quest popups and the guild boss fight.</summary>
public static class GuildQuestScreens
{
    public static void Register(EngineHost host, Func<ScreenKit> kit, Func<HeroScreenServices> services)
    {
        // Checked here because the lambdas below use kit and services later, where a null would
        // surface far from its cause.
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(services);
        Scene(host, Popup.GuildQuests.Id, scene => GuildQuestsBuilder.BuildQuests(scene, kit()));
        Scene(host, Popup.GuildQuestDetail.Id, scene => GuildQuestDetailBuilder.Build(scene, services()));
        Scene(host, Popup.GuildQuestSpeedup.Id, scene => GuildQuestsBuilder.BuildSpeedup(scene, kit()));
        GuildDungeonFightScreens.Register(host);
    }

    /// <summary>
    /// The hero widgets the guild's popups show (hero places, skill icons, the boss figure), with a hero tile pool of
    /// their own; made on first use.
    /// </summary>
    public static Func<HeroScreenServices> Services(EngineHost host, Func<ScreenKit> kit)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(kit);
        // Captured by the returned function, so the cache belongs to one call of Services; calling
        // Services twice gives two sets of widgets and two tile pools.
        HeroScreenServices? services = null;
        return () =>
        {
            if (services == null)
            {
                var k = kit();
                k.RegisterSharedTemplates();
                // Posts the action to the main thread's queue instead of running it inside the
                // caller.
                void NextFrame(Action action) => host.MainThread.Post(_ => action(), null);
                var assets = new SimpleAssetModel(host.Assets, new EngineAssetsLoaderWithCache(host.Assets, NextFrame), NextFrame);
                // The parent object hangs in the persistent scene, so the widgets do not depend on
                // the life of one popup's scene.
                var widgets = HeroWidgets.Register(host, k, assets, new SceneObject("GuildQuestScreens", host.Scenes.PersistentScene));
                // When the host's assets contain "index" the art library gets an empty root,
                // otherwise the located asset folder.
                var art = new Brix.Client.Screens.FightView.ArtLibrary(host, host.Assets.Contains("index") ? string.Empty : Brix.Engine.Raylib.AssetPaths.Locate().Root);
                services = new HeroScreenServices(k, widgets, assets, art, null);
            }

            return services;
        };
    }

    /// <summary>
    /// A name already registered keeps its first builder, so calling Register again is harmless for
    /// these scenes.
    /// </summary>
    private static void Scene(EngineHost host, string name, Action<Scene> build)
    {
        if (!host.Scenes.IsRegistered(name))
        {
            host.Scenes.Register(name, build);
        }
    }
}
