/*
 * Measures one engine tick of a running fight scene. Setup loads the definitions and art,
 * registers a scene builder that hands back the root behaviour, loads that scene and starts a
 * stage. StartStage makes both teams, fixes the stage's settings and ticks until the simulation
 * has begun. Frame then only ticks, and starts a new stage first if the fight has left its Fight
 * state.
 */
using BenchmarkDotNet.Attributes;
using Brix.Client.Screens.FightView;
using Brix.Engine.Hosting;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Bench.Screens.Fight;

/// <summary>
/// One 30 fps frame of a shown 9-against-9 fight (goal: under 4 ms of CPU): the fixed steps of the simulation,
/// the state machine, 18 rigs with their animators, tints and poses, effects, flying numbers, the background
/// and the draw list. The fighters are made very tough and the fight very long, so every measured frame is
/// mid-fight.
/// </summary>
[MemoryDiagnoser]
public class FightFrameBenchmark
{
    private static readonly string?[] Heroes =
        ["hero_knight", "hero_gladiator", "hero_berserker", "hero_archer", "hero_priestess", "hero_wizard", "hero_slinger", "hero_dwarf", "hero_hunter"];

    private static readonly string?[] Enemies =
        ["enemy_orc", "enemy_troll", "enemy_golem", "enemy_skeleton", "enemy_zombie", "enemy_dark_knight", "enemy_skeleton_archer", "enemy_imp", "enemy_cultist"];

    private EngineHost _host = null!;
    private SingleStageFightBehaviour _root = null!;

    [GlobalSetup]
    public void Setup()
    {
        var data = DataFolder();
        var definitions = BuiltInDefinitions.Load(Path.Combine(data, "definitions"));
        _host = new EngineHost();
        _host.Screen.Set(1920, 1080);
        _host.MakeCurrent();
        var services = new FightSceneServices(new EventAggregator(), definitions, new FightFactories(), new ArtLibrary(_host, Path.Combine(data, "assets")));
        // Registering only stores the builder; _root is set when the scene is loaded, which must
        // have happened before StartStage uses it.
        _host.Scenes.Register("FightBench", scene => _root = FightSceneBuilder.Build<SingleStageFightBehaviour>(scene, FightLoop.Dungeon, services));
        _host.Scenes.Load("FightBench");
        StartStage(definitions);
    }

    [Benchmark]
    public void Frame()
    {
        // A safeguard that keeps frames after a fight's end out of the results. A restart falls
        // inside the measured call, so it would show up as an outlier.
        if (_root.StateMachine.GetCurrentState() != FightState.Fight)
        {
            StartStage(_root.Services.Definitions);
        }

        _host.Tick(1f / 30f);
    }

    private void StartStage(DefinitionsModel definitions)
    {
        var left = Tough(GameFightUtils.GetFightTeam(definitions, Heroes, 30, 3, null, 1));
        var right = Tough(GameFightUtils.GetFightTeam(definitions, Enemies, 30, 3, null, 1));
        _root.StartStage(1, 1, "Bench", "BgMeadow", left, right, 1, UnitAnimatorType.Normal, UnitAnimatorType.Normal);
        // These values are set after StartStage and before ActivateView. The fixed seed, with the
        // random flag off, gives each stage the same seed.
        _root.FightViewDataProvider.FightTime = 86_400_000;
        _root.FightViewDataProvider.StageSeed = 5;
        _root.FightViewDataProvider.StageSeedIsRandom = false;
        _root.ActivateView();
        // Ticks until a fight exists and has made its first update, so the opening frames are not
        // measured. The limit of 2000 ticks, about 67 seconds of game time, stops an endless wait;
        // reaching it raises no error.
        for (var i = 0; i < 2000 && _root.FightComponent!.CurrentFight?.FightData.UpdateCount is null or 0; i++)
        {
            _host.Tick(1f / 30f);
        }
    }

    /// <summary>
    /// Changes the given team in place and returns it; only the first squad is touched. HpOverride
    /// is set after the multiplication so that it equals the raised maximum: 500 becomes 5,000,000
    /// in both.
    /// </summary>
    private static FightTeam Tough(FightTeam team)
    {
        foreach (var unit in team.Squads[0].UnitDatas)
        {
            unit.HpMax *= 10000;
            unit.HpOverride = unit.HpMax;
        }

        return team;
    }

    /// <summary>
    /// Walks up from the program's folder to the first ancestor whose data folder holds the asset
    /// index. Looking for that file, not just the folder, passes over unrelated data folders on the
    /// way.
    /// </summary>
    private static string DataFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "data", "assets", "index.json")))
            {
                return Path.Combine(dir.FullName, "data");
            }
        }

        throw new DirectoryNotFoundException("data/assets not found above the benchmark");
    }
}
