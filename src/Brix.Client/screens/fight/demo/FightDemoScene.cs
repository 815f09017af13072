using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Watchable fights inside a presentation over an offline game: the campaign from its first stage with the
/// start squad of the built-in data, one stage after another (FightDemo), or the first stage stopped under its
/// victory popup (FightDemoVictory) or its statistics (FightDemoStats).
/// </summary>
public static class FightDemoScene
{
    public const string Name = "FightDemo";
    public const string VictoryName = "FightDemoVictory";
    public const string StatsName = "FightDemoStats";

    /// <summary>Seed of the first stage; each stage adds its id, so a run is the same every time.</summary>
    public const int FirstSeed = 11;

    /// <summary>The scenes with the art found under <paramref name="assetsRoot"/>, read when a scene opens.</summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, scene => Build(scene, assetsRoot(), FightDemoMode.Loop)),
        (VictoryName, scene => Build(scene, assetsRoot(), FightDemoMode.Victory)),
        (StatsName, scene => Build(scene, assetsRoot(), FightDemoMode.Statistics)),
    ];

    public static FightDemoDirector Build(Scene scene, string assetsRoot, FightDemoMode mode = FightDemoMode.Loop, FightLoop loop = FightLoop.Dungeon)
    {
        var presentation = StartPresentation(scene, assetsRoot);
        var art = new ArtLibrary(scene.Host, assetsRoot);
        FightPopupTemplates.Register(scene.Host, art);
        var root = FightSceneBuilder.Build<SingleStageFightBehaviour>(scene, loop, FightSceneServices.FromPresentation(presentation, art));
        BuildPopupsContainer(scene, new ScreenKit(scene.Host));
        var director = root.Owner.AddComponent<FightDemoDirector>();
        director.Mode = mode;
        director.Begin(root, 1);
        return director;
    }

    /// <summary>A presentation over a fresh offline player of the data next to <paramref name="assetsRoot"/>, with its English texts.</summary>
    public static PresentationContext StartPresentation(Scene scene, string assetsRoot)
    {
        var host = scene.Host;
        if (!host.Assets.Contains("index") && Directory.Exists(assetsRoot))
        {
            host.Assets.AddFolder(assetsRoot);
        }

        var dataRoot = Path.Combine(assetsRoot, "..");
        new ScreenKit(host).RegisterFrameworkScenes();
        var application = new DemoApplication(host, Path.Combine(dataRoot, "definitions"), FightDemoTexts.English(dataRoot));
        var presentation = application.AddPresentation(start: true);
        presentation.PanelModel.LoadScene(PanelId.FlyingTexts.Id);
        return presentation;
    }

    /// <summary>The canvas the template popups open under.</summary>
    public static SceneObject BuildPopupsContainer(Scene scene, ScreenKit kit)
    {
        var canvas = kit.Canvas(scene, "Fight Popups", 0);
        canvas.AddComponent<PopupsBehaviour>().PopupsContainer = canvas;
        return canvas;
    }
}
