using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Watchable fights: the campaign from its first stage with the start squad of the built-in data, one stage
/// after another (FightDemo), or the first stage stopped under its victory view (FightDemoVictory) or its
/// statistics (FightDemoStats).
/// </summary>
public static class FightDemoScene
{
    public const string Name = "FightDemo";
    public const string VictoryName = "FightDemoVictory";
    public const string StatsName = "FightDemoStats";

    /// <summary>Seed of the first stage; each stage adds its id, so a run is the same every time.</summary>
    public const int FirstSeed = 11;

    /// <summary>Sorting order of the result views, above the black fade.</summary>
    public const int ResultsCanvasOrder = 950;

    /// <summary>The scenes with the art found under <paramref name="assetsRoot"/>, read when a scene opens.</summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, scene => Build(scene, assetsRoot(), FightDemoMode.Loop)),
        (VictoryName, scene => Build(scene, assetsRoot(), FightDemoMode.Victory)),
        (StatsName, scene => Build(scene, assetsRoot(), FightDemoMode.Statistics)),
    ];

    public static FightDemoDirector Build(Scene scene, string assetsRoot, FightDemoMode mode = FightDemoMode.Loop, DefinitionsModel? definitions = null)
    {
        var art = new ArtLibrary(scene.Host, assetsRoot);
        var services = new FightSceneServices(new EventAggregator(), definitions ?? BuiltInDefinitions.Definitions, new FightFactories(), art);
        var root = FightSceneBuilder.Build<SingleStageFightBehaviour>(scene, FightLoop.Dungeon, services);
        var results = new SceneObject("Results Canvas", scene, rect: true);
        var canvas = results.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ResultsCanvasOrder;
        results.AddComponent<CanvasScaler>();
        results.AddComponent<GraphicRaycaster>();
        var director = root.Owner.AddComponent<FightDemoDirector>();
        director.Mode = mode;
        director.Victory = VictoryView.Create(results, art);
        director.Stats = FightStatsView.Create(results, art);
        director.Defeat = DefeatView.Create(results, art);
        director.Begin(root, 1);
        return director;
    }
}
