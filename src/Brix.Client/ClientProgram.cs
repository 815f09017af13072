using Brix.Client.App;
using Brix.Client.Showcase;
using Brix.Engine.Diagnostics;
using Brix.Engine.Hosting;
using Brix.Engine.Raylib;
using Brix.Engine.Raylib.Window;

namespace Brix.Client;

/// <summary>Entry point of the desktop game: opens the window and runs frames until it is closed.</summary>
public static class ClientProgram
{
    public const string Title = "Brix";

    public static int Run(string[] args)
    {
        ClientOptions options;
        try
        {
            options = ClientOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(ClientOptions.Usage);
            return 2;
        }

        if (options.IsHelp)
        {
            Console.WriteLine(ClientOptions.Help + Environment.NewLine + "Scenes: " + string.Join(", ", SceneCatalog.Names));
            return 0;
        }

        var sceneName = options.Scene ?? ShellScenes.Splash;
        if (sceneName != ShellScenes.Splash && !SceneCatalog.Names.Contains(sceneName))
        {
            Console.Error.WriteLine($"unknown scene {sceneName}; scenes: {string.Join(", ", SceneCatalog.Names)}");
            return 2;
        }

        try
        {
            StartupMarks.Mark("entry");
            App.GameSettingsLoader.WarmUp();
            QuillMoor.Online.OnlineServices.WarmUp();
            App.Localization.LocalizationJson.WarmUp();
            var assets = AssetPaths.Locate();
            Brix.Engine.Raylib.Graphics.ImageReadAhead? images = null;
            if (sceneName == ShellScenes.Splash && options.Fail == App.StartFailure.None)
            {
                // The shipped sheets are read on a pool thread while the window opens; the start's definitions step takes them.
                QuillMoor.BrixApplication.SheetPrefetch.Start(new QuillMoor.BrixApplication.DefinitionPaths("", AppContext.BaseDirectory).PackagedSheets, QuillMoor.Game.DefinitionsModel.DefinitionsToDownloadStatic);
                // So are the preloader's images; the frame that first draws them only uploads them.
                images = Brix.Engine.Raylib.Graphics.ImageReadAhead.Start(assets, App.Screens.ShellWidgets.FirstScreenImages);
            }

            // Declared first so it closes last: the backend frees its textures while the graphics context lives.
            using var window = GameWindow.Open(new WindowSettings(options.Width, options.Height, Title));
            StartupMarks.Mark("window open");
            using var backend = new WindowBackend(assets, images: images);
            StartupMarks.Mark("backend");
            var host = new EngineHost(backend.Renderer, backend.Audio) { TextMeasurer = backend.TextMeasurer, Shell = new WindowShell(window) };
            EngineLog.Subscribe(PrintProblems);
            BackendLog.Sink = message => EngineLog.Warning(message);
            var environment = ShellStart.Environment(backend.Skin, options.Fail, Debug.DebugTools.Installer(options.Bot), options.Preset,
                h => Debug.DebugTools.RegisterScenes(h, Path.GetDirectoryName(assets.Root)!, backend.Skin),
                (settings, http, paths, realtime) => new Debug.FightTest.FightTestDefinitionDownloader(settings, http, paths, realtime));
            ApplicationContextComponent.Environment = environment;
            StartupMarks.Mark("environment");
            ShellScenes.Register(host, environment);
            StartupMarks.Mark("shell scenes");
            SceneCatalog.Register(host, backend.Skin);
            StartupMarks.Mark("demo scenes");
            var loop = new FrameLoop(window, host, backend);
            if (StartupMarks.Enabled)
            {
                loop.AfterFrame = MarkFrame;
            }

            // Building the start scene builds the whole application; the player sees the splash meanwhile.
            if (sceneName == ShellScenes.Splash && options.Frames != 1)
            {
                ShellScenes.ShowSplashLook(host, environment);
                loop.Run(1);
            }

            // Started only now: run while the window opens, it slowed the first frame, and the first command is frames away.
            QuillMoor.Game.ProgressJson.WarmUp();
            host.Scenes.Load(sceneName);
            StartupMarks.Mark("first scene built");
            loop.Run(options.Frames, options.ScreenshotPath);
            StartupMarks.Print();
            Debug.Overlay.Stats.Stop();
            return 0;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static bool _screenMarked;

    // Called once a frame is drawn, before it is shown.
    private static void MarkFrame(int frame)
    {
        if (frame == 1)
        {
            StartupMarks.Mark("first frame");
        }

        if (!_screenMarked && StartupMarks.ScreenShown)
        {
            _screenMarked = true;
            StartupMarks.Mark("first screen (frame " + frame + ")");
        }
    }

    private static void PrintProblems(EngineLogEntry entry)
    {
        if (entry.Kind is not LogKind.Log)
        {
            Console.Error.WriteLine($"{entry.Kind}: {entry.Message}");
        }
    }
}
