/*
 * Registers the developer scenes with the engine host and builds the debugging tools that hang
 * under the application's root object. RegisterScenes only stores build callbacks by name, and a
 * scene is put together when its callback runs. Install reads two settings: one, together with the
 * bot flag, adds the click bot, and the other gates the panel, statistics overlay and error
 * console. Each of those three gets its own canvas, with sorting values that fix their order. The
 * nested key component then ties them to the keyboard, polling input each frame and either
 * toggling the panel directly or sending an event through the application's aggregator.
 */
using Brix.Client.App;
using Brix.Client.App.Screens;
using Brix.Client.Debug.ClickBot;
using Brix.Client.Debug.Errors;
using Brix.Client.Debug.Overlay;
using Brix.Client.Debug.Panel;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Input;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Online;

namespace Brix.Client.Debug;

/// <summary>The developer tools: the scenes of the developer presets, and the tools a preset puts under the application's root.</summary>
public static class DebugTools
{
    /// <summary>
    /// The statistics canvas takes this value plus one, 30001, so anything sorted between the panel
    /// and the error console has to stay above that.
    /// </summary>
    public const int PanelSorting = 30000;
    public const int ErrorConsoleSorting = 32000;

    /// <summary>Registers the scenes the developer presets start with, over the data folder.</summary>
    public static void RegisterScenes(EngineHost host, string dataFolder, UiSkin skin)
    {
        Register(host, Bot.BotScene.Name, scene => Bot.BotScene.Build(scene, skin, dataFolder));
        Register(host, FightTest.FightTestScene.Name, scene => FightTest.FightTestScene.Build(scene, dataFolder));
        Register(host, ExpeditionEditor.ExpeditionEditorScene.Name, scene => ExpeditionEditor.ExpeditionEditorScene.Build(scene, Path.Combine(dataFolder, "assets")));
        // The assets path goes in as a delegate, so the path is worked out when a viewer scene is
        // built, not here. The loop variables are fresh in each pass, so each callback keeps its
        // own build.
        foreach (var (name, build) in AnimationViewer.AnimationViewerScene.Entries(() => Path.Combine(dataFolder, "assets")))
        {
            Register(host, name, scene => build(scene, skin));
        }

        foreach (var (name, build) in Prototype.PrototypeScene.Entries(() => Path.Combine(dataFolder, "assets")))
        {
            Register(host, name, scene => build(scene, skin));
        }

        SmallTests.SmallTestsScene.Register(host, Path.Combine(dataFolder, "assets"));
    }

    /// <summary>The developer tools without the click-test bot.</summary>
    public static void Install(SceneObject root, GameSettings settings) => Install(root, settings, false);

    /// <summary>The developer tools, with the click-test bot when <paramref name="bot"/> (the command line's --bot) asks for it.</summary>
    public static Action<SceneObject, GameSettings> Installer(bool bot) => (root, settings) => Install(root, settings, bot);

    /// <summary>
    /// The click-test bot with "ClickTestBot" when asked for; with "DebugButtons" the debug panel (F12 shows and
    /// hides it), the statistics overlay (its text on with "DebugStats", F11 toggles it) and the full-screen error console.
    /// </summary>
    public static void Install(SceneObject root, GameSettings settings, bool bot)
    {
        // Checked before anything is added, so a null settings object leaves the root untouched.
        ArgumentNullException.ThrowIfNull(settings);
        // Both the preset and the caller must agree. This stands before the DebugButtons return,
        // so the bot can run in a preset that has no debug panel.
        if (settings.ClickTestBot && bot)
        {
            root.AddComponent<TestBotBehaviour>();
        }

        if (!settings.DebugButtons)
        {
            return;
        }

        // Without an application environment the widgets fall back to a fresh, default skin, so
        // the tools can still be built.
        var widgets = new ShellWidgets(root.Host.Assets, ApplicationContextComponent.Environment?.Skin ?? new UiSkin());
        var panel = BuildPanel(root, widgets);
        var stats = BuildStats(root);
        var console = BuildErrorConsole(root);
        var keys = root.AddComponent<DebugKeys>();
        // BuildPanel puts its behaviour on the canvas itself, so the owner is the whole panel
        // canvas and toggling it hides all the buttons. The key component sits on the root
        // instead, because it has to keep receiving updates while that canvas is inactive.
        keys.Panel = panel.Owner;
        keys.Stats = stats;
        keys.Console = console;
        // The overlay needs the main context's event aggregator, which exists only with an
        // application. Without one the overlay is built but Init is not called.
        if (ApplicationContextComponent.RootBehaviour?.Application is { } application)
        {
            stats.Init(application.MainContext.EventAggregator, settings);
        }
    }

    private static DebugBehaviour BuildPanel(SceneObject root, ShellWidgets widgets)
    {
        var canvas = ShellWidgets.Canvas(root, "DebugButtons", PanelSorting);
        var panel = canvas.AddComponent<DebugBehaviour>();
        var actions = new (string Name, string Caption, Action<DebugBehaviour> Act)[]
        {
            ("Notification", "Test notification", p => p.OnPushNotification()),
            ("FirstDay", "First-day reward", p => p.OnFirstDayReward()),
            ("Pools", "Pool status", p => p.OnPoolStatus()),
            ("TimeTracking", "Time tracking", p => p.OnTimeTracking()),
            ("SmallTests", "Test scenes", p => SmallTests.SmallTestsScene.Open(p.Owner.Host)),
        };
        for (var i = 0; i < actions.Length; i++)
        {
            // Copied into a local of this pass, because the listener runs after the loop has ended
            // and would otherwise read the shared counter at its final value, past the end of the
            // array.
            var act = actions[i].Act;
            // Buttons are 240 wide at a pitch of 250, which leaves a gap of 10: the fifth starts
            // at 20 + 4 * 250 = 1020 and ends at 1260.
            var button = widgets.Button(canvas, actions[i].Name, 20 + (i * 250), 960, 240, 90, "Blue", out var caption);
            caption.Text = actions[i].Caption;
            caption.FontSize = 26;
            button.OnClick.AddListener(() => act(panel));
        }

        var console = ShellWidgets.At("TextConsole", canvas, 20, 120, 1200, 820);
        ShellWidgets.Picture(console, widgets.Skin.White, new Rgba(0.03f, 0.03f, 0.06f, 0.85f));
        panel.TextConsole = console;
        panel.TextField = ShellWidgets.Text(ShellWidgets.At("Text", console, 20, 16, 1160, 790), "", 22, Rgba.White, TextAlignment.UpperLeft);
        panel.TextField.Font = ShellWidgets.Body;
        // The text console is switched off separately from the canvas, so showing the panel with
        // F12 brings up the buttons alone until something activates the console.
        console.SetActive(false);
        canvas.SetActive(false);
        return panel;
    }

    private static Stats BuildStats(SceneObject root)
    {
        var canvas = ShellWidgets.Canvas(root, "Stats", PanelSorting + 1);
        // This canvas sorts above the panel, so its raycaster is turned off to let clicks through
        // to the buttons below. The lookup relies on ShellWidgets.Canvas having added a raycaster.
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
        var stats = canvas.AddComponent<Stats>();

        // The overlay's logic and render times come from these frame markers.
        root.AddComponent<GameLogicStartScript>();
        root.AddComponent<GameLogicEndScript>();
        root.AddComponent<SceneRenderingEndScript>();
        var panel = ShellWidgets.At("StatsPanel", canvas, 128, 27, 560, 230);
        stats.StatsPanel = panel;
        stats.StatsText = ShellWidgets.Text(ShellWidgets.At("StatsText", panel, 0, 0, 560, 230), "", 18, Rgba.White, TextAlignment.UpperLeft);
        stats.StatsText.Font = ShellWidgets.Body;
        var leds = new Image[3];
        for (var i = 0; i < leds.Length; i++)
        {
            // The three lights start at x 20, 50 and 80, so the last ends at 102, clear of the
            // text panel at 128.
            leds[i] = ShellWidgets.Picture(ShellWidgets.At("Led" + (i + 1), canvas, 20 + (i * 30), 30, 22, 22), null, Rgba.White);
        }

        (stats.Led1Image, stats.Led2Image, stats.Led3Image) = (leds[0], leds[1], leds[2]);
        return stats;
    }

    private static FullScreenErrorConsole BuildErrorConsole(SceneObject root)
    {
        var canvas = ShellWidgets.Canvas(root, "FullScreenErrorConsole", ErrorConsoleSorting);
        // The console hides its canvas, so it lives beside it to keep its frames.
        var console = root.AddComponent<FullScreenErrorConsole>();
        var veil = ShellWidgets.At("Veil", canvas, 0, 0, 1920, 1080);
        // The veil covers the full 1920 by 1080 canvas and takes raycasts, so clicks do not reach
        // the interface beneath while the console is shown.
        ShellWidgets.Picture(veil, null, new Rgba(0.1f, 0.02f, 0.02f, 0.94f)).RaycastTarget = true;
        console.CanvasObject = canvas;
        console.LogField = ShellWidgets.Text(ShellWidgets.At("Log", canvas, 40, 30, 1840, 1020), "", 20, Rgba.White, TextAlignment.UpperLeft);
        console.LogField.Font = ShellWidgets.Body;
        // Subscribing comes last, once the canvas and log field are set, so the console is fully
        // wired before it starts to listen.
        console.Subscribe();
        return console;
    }

    private static void Register(EngineHost host, string name, Action<Scene> build)
    {
        // The first build registered under a name wins and a later one is skipped silently, so
        // registering the scenes again on the same host leaves the earlier entries in place.
        if (!host.Scenes.IsRegistered(name))
        {
            host.Scenes.Register(name, build);
        }
    }

    /// <summary>F12 shows and hides the debug panel; F11 toggles the statistics text.</summary>
    private sealed class DebugKeys : Component
    {
        public SceneObject? Panel { get; set; }

        public Stats? Stats { get; set; }

        public FullScreenErrorConsole? Console { get; set; }

        protected override void OnUpdate()
        {
            var input = Host.Input;
            // Acting on release rather than on the held state gives one toggle per key press.
            // BuildPanel leaves the panel inactive, so the first F12 shows it.
            if (input.WasReleased(DeveloperKey.F12))
            {
                Panel?.SetActive(!Panel.ActiveSelf);
            }

            if (input.WasReleased(DeveloperKey.F11))
            {
                // Goes through the event aggregator, so whoever listens for the event decides what
                // to do. With no application the chain stops at null and the key does nothing.
                ApplicationContextComponent.RootBehaviour?.Application?.MainContext.EventAggregator.Trigger<Stats.OpenRequestedEvent>();
            }
        }
    }
}
