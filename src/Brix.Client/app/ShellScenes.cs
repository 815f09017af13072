/*
 * Fills the host's scene list for the shell and builds the splash and error scenes. Register runs
 * on a host that has no scenes yet: it makes sure the assets are there, then pairs scene names
 * with builders, which get their Scene object only when they are invoked. The builders and
 * ShowSplashLook take their widgets from the scene's own host and the environment's skin, so they
 * share no state in this class. The application root is made inside the splash builder.
 */
using Brix.Client.App.Screens;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.App;

/// <summary>
/// The shell's scenes. "Splash" must be registered first: it is the start scene (index 0) that every restart
/// loads again, holding the root and the application popups. The core scenes that no screen provides yet are
/// registered empty so start-up can load them.
/// </summary>
public static class ShellScenes
{
    public const string Splash = "Splash";

    public static void Register(EngineHost host, ShellEnvironment environment)
    {
        // List position decides the start scene, so a scene registered earlier would take index 0
        // and be the one a restart loads. A second call on the same host throws too, because the
        // first call left its scenes in the list.
        if (host.Scenes.BuildList.Count > 0)
        {
            throw new InvalidOperationException("The splash must be the first scene of the build");
        }

        // The "index" asset stands for the whole folder: a host that already has it keeps the
        // assets it was given, and the folder is not added on top.
        if (!host.Assets.Contains("index"))
        {
            host.Assets.AddFolder(Path.Combine(environment.Resources.Root, "assets"));
        }

        host.Scenes.Register(Splash, scene => BuildSplash(scene, environment));
        host.Scenes.Register(ApplicationPopupsBehaviour.ErrorSceneName, scene => BuildErrorScene(scene, environment));
        host.Scenes.Register(StartSelectorLoader.SceneName, scene => StartSelectorBehaviour.Create(scene, Widgets(scene, environment)));
        host.Scenes.Register(Brix.Client.Screens.Campaign.CampaignScene.Name, scene => Brix.Client.Screens.Campaign.CampaignScene.Build(scene, Path.Combine(environment.Resources.Root, "assets"), Brix.Client.Screens.Campaign.CampaignScene.PresentedGame));
        Brix.Client.Screens.City.CityScene.Register(host);
        // Tracking is passed as a method, not called: the main context need not exist during
        // registration, so the analytics are looked up when the screen asks, and the answer can be
        // null.
        Brix.Client.Screens.Heroes.HeroScreensRegistry.RegisterLazily(host, Path.Combine(environment.Resources.Root, "assets"), environment.PersistentFolder, Tracking);
        Brix.Client.Screens.Weapons.GearScreens.Register(host);
        Brix.Client.Screens.Summons.SummonScreensRegistry.RegisterLazily(host);
        Brix.Client.Screens.Arena.ArenaScreen.RegisterLazily(host, Path.Combine(environment.Resources.Root, "assets"));
        Brix.Client.Screens.Tutorial.IntroScene.Register(host, Path.Combine(environment.Resources.Root, "assets"));
        Brix.Client.Screens.Campaign.FakeReset.FakeResetCampaignScene.Register(host);
        Brix.Client.Screens.Guild.GuildScreens.Register(host);
        Brix.Client.Screens.Dungeon.DungeonScreen.Register(host, new Brix.Client.Screens.Framework.ScreenKit(host), Path.Combine(environment.Resources.Root, "assets"), Tracking);
        Brix.Client.Screens.Events.EventsScreen.Register(host);
        Brix.Client.Screens.Events.Bosses.BossScreens.Register(host, new Brix.Client.Screens.Framework.ScreenKit(host), Path.Combine(environment.Resources.Root, "assets"));
        Brix.Client.Screens.Shop.Markets.MarketScreen.Register(host);
        Brix.Client.Screens.Shop.CurrencyShops.CurrencyShopScreen.Register(host);
        Brix.Client.Screens.Social.FriendFightScene.Register(host, Path.Combine(environment.Resources.Root, "assets"));
        environment.ToolScenes?.Invoke(host);
        // This loop has to stay last, since it fills only the names still free. A name in both
        // lists is registered on its first pass and skipped on its second.
        foreach (var name in PresentationLoader.ReturningPlayerScenes.Concat(PresentationLoader.NewPlayerScenes))
        {
            if (!host.Scenes.IsRegistered(name))
            {
                host.Scenes.Register(name, _ => { });
            }
        }
    }

    /// <summary>The running application's analytics, once its main context exists.</summary>
    private static QuillMoor.Online.ITrackingModel? Tracking() =>
        QuillMoor.Common.QuillEngineBehavior<Brix.Client.Screens.Framework.PresentationContext>.Context?.CommonApplication is { } app && app.HasContext<MainContext>()
            ? app.GetContext<MainContext>().TrackingModel
            : null;

    /// <summary>
    /// Puts the splash's picture into the scene that is active before the start scene, so the window can show it
    /// while the start scene builds the application; loading the start scene replaces it with the same picture.
    /// </summary>
    public static void ShowSplashLook(EngineHost host, ShellEnvironment environment) =>
        SplashBehaviour.CreateLook(host.Scenes.ActiveScene, Widgets(host.Scenes.ActiveScene, environment));

    private static ShellWidgets Widgets(Scene scene, ShellEnvironment environment) => new(scene.Host.Assets, environment.Skin);

    private static void BuildSplash(Scene scene, ShellEnvironment environment)
    {
        var root = new SceneObject("Application", scene);
        var component = root.AddComponent<ApplicationContextComponent>();
        var widgets = Widgets(scene, environment);
        // Application is read straight after AddComponent, so it has to be set while the component
        // is being added. Without one there are no settings for the popups or debug tools, and
        // only the splash is built.
        if (component.Application is { } application)
        {
            ApplicationPopupsBehaviour.Create(root, widgets, application.Settings);
            // Any preset other than Prod lets the debug tools in, None included; with no
            // DebugTools delegate nothing happens.
            if (application.Settings.Preset != Preset.Prod)
            {
                environment.DebugTools?.Invoke(root, application.Settings);
            }
        }

        SplashBehaviour.Create(scene, widgets);
    }

    /// <summary>
    /// Brings its own camera and canvas and takes nothing from the application root, so the error
    /// popup needs only the asset store and the skin.
    /// </summary>
    private static void BuildErrorScene(Scene scene, ShellEnvironment environment)
    {
        var camera = new SceneObject("Main Camera", scene).AddComponent<Brix.Engine.Rendering.Camera>();
        camera.Background = ShellWidgets.Night;
        var canvas = ShellWidgets.Canvas(scene, "ErrorScene", 100);
        ErrorPopupBehaviour.Create(canvas, Widgets(scene, environment));
    }
}
