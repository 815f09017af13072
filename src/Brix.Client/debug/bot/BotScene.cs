using System.Collections.Concurrent;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using Brix.Client.Screens.FightView;

namespace Brix.Client.Debug.Bot;

/// <summary>
/// The developer scene "Bot": runs the balancing bot once over the built-in definitions with the "BotSettings.json"
/// beside the data folder and shows each phase's time as it completes; the files are written beside the settings.
/// </summary>
public static class BotScene
{
    public const string Name = "Bot";

    public static void Build(Scene scene, UiSkin skin, string dataFolder)
    {
        var camera = new SceneObject("Camera", scene).AddComponent<Camera>();
        camera.Background = new Rgba(0.09f, 0.1f, 0.2f);
        var root = new SceneObject("Canvas", scene, rect: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        Ui.Text(Ui.At("Title", root, 120, 80, 1680, 120), "Balancing bot", 80, Rgba.White, TextAlignment.MiddleLeft);
        var text = Ui.Text(Ui.At("Main", root, 120, 240, 1680, 760), string.Empty, 44, new Rgba(0.85f, 0.88f, 1f), TextAlignment.UpperLeft);
        var folder = Path.GetFullPath(Path.Combine(dataFolder, ".."));
        var shown = root.AddComponent<BotProgressText>();
        shown.Target = text;
        shown.Start(() => new BotRun(BuiltInDefinitions.Load(Path.Combine(dataFolder, "definitions")), folder));
    }

    /// <summary>Shows the run's phases; the run works off the main thread and its texts arrive here each frame.</summary>
    private sealed class BotProgressText : Component
    {
        private readonly ConcurrentQueue<string> _lines = new();
        private readonly List<string> _shown = [];

        public Label? Target { get; set; }

        public void Start(Func<BotRun> create) => Task.Run(() =>
        {
            try
            {
                var run = create();
                run.Progress += _lines.Enqueue;
                run.Run();
            }
            catch (Exception e) when (e is IOException or InvalidDataException or KeyNotFoundException or UnauthorizedAccessException)
            {
                _lines.Enqueue(e.Message);
            }
        });

        protected override void OnUpdate()
        {
            while (_lines.TryDequeue(out var line))
            {
                _shown.Add(line);
            }

            if (Target != null)
            {
                Target.Text = string.Join("\n", _shown);
            }
        }
    }
}
