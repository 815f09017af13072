using Brix.Client.Screens.FightView;
using Brix.Engine.Hosting;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>The fight tests set the engine's global time scale, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FightSceneCollection
{
    public const string Name = "FightScene";
}

/// <summary>A headless engine with a single-stage fight scene built from the shipped art and the built-in definitions.</summary>
internal sealed class FightSceneHost
{
    /// <summary>Seconds per headless frame: a tenth, so a stage takes a few hundred frames.</summary>
    public const float Frame = 0.1f;

    private static readonly Lazy<DefinitionsModel> SharedDefinitions = new(() =>
        BuiltInDefinitions.Load(Path.Combine(Path.GetDirectoryName(Tests.Art.ArtFiles.Root)!, "definitions")));

    /// <param name="texts">The translations the scene shows; none leaves text codes as they are.</param>
    public FightSceneHost(FightLoop loop = FightLoop.Dungeon, bool showSeed = false, ILocalization? texts = null)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        Events = new EventAggregator();
        Services = new FightSceneServices(Events, Definitions, new FightFactories(), new ArtLibrary(Host, Tests.Art.ArtFiles.Root)) { ShowSeed = showSeed, Localization = texts };
        Host.Scenes.Register("FightTest", scene => Root = FightSceneBuilder.Build<SingleStageFightBehaviour>(scene, loop, Services));
        Host.Scenes.Load("FightTest");
        Recorder = new FightEventRecorder(Events);
    }

    public static DefinitionsModel Definitions => SharedDefinitions.Value;

    public EngineHost Host { get; }

    public EventAggregator Events { get; }

    public FightSceneServices Services { get; }

    public SingleStageFightBehaviour Root { get; private set; } = null!;

    public FightEventRecorder Recorder { get; }

    public FightViewDataProvider Data => Root.FightViewDataProvider;

    public FightState State => Root.StateMachine.GetCurrentState();

    /// <summary>Starts a campaign stage against the start squad with the stage's seed, as the demo does.</summary>
    public CampaignDemoStage StartCampaignStage(int stageId, int seed, FightTeam? left = null)
    {
        var stage = new CampaignDemoStage(Definitions, stageId, seed);
        Root.StartStage(1, stageId, stage.Title, stage.BackgroundId, left ?? stage.BuildLeft(), stage.BuildRight(), stage.Row.fights_offsets_id, UnitAnimatorType.Normal, UnitAnimatorType.Normal);
        Data.StageSeed = seed;
        Data.StageSeedIsRandom = false;
        Root.ActivateView();
        return stage;
    }

    /// <summary>Ticks frames until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int TickUntil(Func<bool> done, int maxFrames = 5000, float frame = Frame)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return i;
            }

            Host.Tick(frame);
        }

        Assert.Fail("not reached within " + maxFrames + " frames; state " + State + ", events " + string.Join(",", Recorder.Names.TakeLast(8)));
        return maxFrames;
    }

    public int TickUntilState(FightState state, int maxFrames = 5000) => TickUntil(() => State == state, maxFrames);
}
