/*
 * Connects hero screens to the engine host by name, so that a scene or popup is built when the
 * host asks for it. Both public entry points end in the private Register, which receives a
 * function for the services instead of the services themselves. The builder lambdas call that
 * function when they run, so registering does not create the services. The Scene and Template
 * helpers skip names that are already taken.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>Registers the hero screens with a host: the heroes loop's scene and the popups' templates (named id + "Popup").</summary>
public static class HeroScreensRegistry
{
    public static void Register(EngineHost host, HeroScreenServices s) => Register(host, () => s);

    /// <summary>
    /// The application's registration: the services are made when the first hero screen is built, once the
    /// presentation runs; the art lies under <paramref name="assetsRoot"/> and the sort choice is kept in
    /// <paramref name="persistentFolder"/>.
    /// </summary>
    public static void RegisterLazily(EngineHost host, string assetsRoot, string persistentFolder, Func<QuillMoor.Online.ITrackingModel?>? tracking = null)
    {
        // This variable is shared by the registered builders through the closure. The first call
        // creates the services and stores them with the tracking attached; later calls return the
        // same record, so the screens share one kit, one asset model and one set of widgets.
        HeroScreenServices? services = null;
        Register(host, () => services ??= Create(host, assetsRoot, persistentFolder) with { Tracking = tracking });
    }

    private static void Register(EngineHost host, Func<HeroScreenServices> s)
    {
        // These two get their own kit, because calling s() at this point would create the services
        // during registration and defeat the lazy path.
        Weapons.WeaponPopupsBuilder.Register(host, new ScreenKit(host));
        Items.ItemScreensBuilder.Register(host, new ScreenKit(host));
        Scene(host, CoreLoop.Heroes.ToString(), scene => HeroesLoopLayout.Build(scene, s()));
        Scene(host, Popup.SquadSelection.Id, scene => Squads.SquadSelectionLayout.Build(scene, s()));
        Template(host, Popup.HeroDetail, root => HeroDetailLayout.Build(root, s()));
        Template(host, Popup.StorageUpgrade, root => StoragePopupsLayout.BuildUpgrade(root, s()));
        Template(host, Popup.StorageEmpty, root => StoragePopupsLayout.BuildEmpty(root, s()));
        Template(host, Popup.HeroStats, root => HeroInfoLayout.BuildStatsPopup(root, s()));
        Template(host, Popup.HeroAdvance, root => HeroInfoLayout.BuildAdvancePopup(root, s()));
        Template(host, Popup.WeaponSkillTooltip, root => HeroSkillsLayout.BuildTooltip(root, s()));
        Template(host, Popup.HeroEvolveList, root => HeroEvolveLayout.BuildList(root, s()));
        Template(host, Popup.EnemySquad, root => Squads.EnemySquadLayout.BuildSquad(root, s()));
        Template(host, Popup.EnemyHeroDetail, root => Squads.EnemySquadLayout.BuildHeroDetail(root, s()));
        Template(host, Popup.HeroMenu, root => Squads.HeroMenuLayout.Build(root, s()));
        Template(host, Popup.SquadBoostPopup, root => Squads.SquadBoostLayout.Build(root, s()));
        Altar.AltarScreen.RegisterRewardsList(host, () => s().Kit);
        // The function is passed on uncalled, so the delay can carry through to these screens.
        Tower.TowerScreens.Register(host, s);
        Dungeon.DungeonScreen.RegisterEnterFight(host, s);
        Expedition.ExpeditionScreens.Register(host, s);
        Events.Tower.EventTowerScreens.Register(host, s);
        Events.Bosses.BossScreens.RegisterEnterFight(host, s);
    }

    private static HeroScreenServices Create(EngineHost host, string assetsRoot, string persistentFolder)
    {
        var kit = new ScreenKit(host);
        kit.RegisterSharedTemplates();
        // Posts the action to the main thread's queue instead of running it inside the current
        // call.
        void NextFrame(Action action) => host.MainThread.Post(_ => action(), null);
        var assets = new Brix.Client.App.Assets.SimpleAssetModel(host.Assets, new Brix.Client.App.Assets.EngineAssetsLoaderWithCache(host.Assets, NextFrame), NextFrame);
        // The parent object lives in the persistent scene, so it outlasts the screen whose opening
        // triggered this.
        var widgets = HeroWidgets.Register(host, kit, assets, new SceneObject("HeroScreens", host.Scenes.PersistentScene));
        return new HeroScreenServices(kit, widgets, assets, new FightView.ArtLibrary(host, assetsRoot), new Brix.Engine.Platform.DataFolder(persistentFolder));
    }

    private static void Scene(EngineHost host, string name, Action<Scene> build)
    {
        // The first registration of a name wins and a repeat is ignored without an error, so
        // calling Register twice on one host keeps the earlier builder.
        if (!host.Scenes.IsRegistered(name))
        {
            host.Scenes.Register(name, build);
        }
    }

    private static void Template(EngineHost host, PopupId popup, Action<SceneObject> build)
    {
        // Popups opened as templates carry the suffix, while the squad selection scene above is
        // registered under its bare id. Code that looks a template up must add "Popup" too.
        var name = popup.Id + "Popup";
        if (!host.Templates.Contains(name))
        {
            host.Templates.Register(name, build, rect: true);
        }
    }
}
