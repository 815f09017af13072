using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.Fight;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class CampaignFightTests
{
    private readonly EngineHost _host;
    private CampaignFightBehaviour _root = null!;

    public CampaignFightTests()
    {
        _host = new EngineHost();
        _host.MakeCurrent();
        _host.Scenes.Register("CampaignTest", scene => _root = CampaignScene.BuildDemo(scene, Tests.Art.ArtFiles.Root, FightSceneHost.Definitions));
        _host.Scenes.Load("CampaignTest");
    }

    private CampaignModel Model => _root.Game.CampaignModel;

    private void TickUntil(Func<bool> done, int maxFrames = 20000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            _host.Tick(FightSceneHost.Frame);
        }

        Assert.True(done(), "not reached; state " + _root.StateMachine.GetCurrentState() + ", stage " + Model.CurrentStage);
    }

    [Fact]
    public void TheCampaignFightsStageAfterStageWithThePlayersSquad()
    {
        TickUntil(() => _root.RunsStarted >= 1 && _root.StateMachine.GetCurrentState() == FightState.Fight);
        var squadHeroes = Model.Squad.GetHeroesList().Select(h => h.DefId).OrderBy(x => x).ToList();
        Assert.NotEmpty(squadHeroes);
        var fighters = _root.FightViewDataProvider.LeftFightTeam!.Squads[0].HeroDatas.Select(h => h.DefId).OrderBy(x => x).ToList();
        Assert.Equal(squadHeroes, fighters);
        Assert.Equal("Stage 1", _root.FightViewDataProvider.CurrentStageTitle);

        // Each run plays the stage the model holds when it starts: after a win the next, after a loss the one before.
        var played = new List<int>();
        while (played.Count < 3)
        {
            var runs = _root.RunsStarted;
            TickUntil(() => _root.RunsStarted > runs);
            played.Add(_root.FightViewDataProvider.CurrentStageId);
            Assert.Equal(Model.CurrentStage, _root.FightViewDataProvider.CurrentStageId);
        }

        Assert.True(Model.GetMaxStageIdEver() >= 2, "stage 1 was never won");
        Assert.Equal(2, played[0]);
    }

    [Fact]
    public void NeighbouringStagesAreBuiltAheadAndTheFirstStageHasNoPrevious()
    {
        TickUntil(() => _root.RunsStarted >= 1);
        Assert.Null(_root.PrevStageCached);
        Assert.Equal(2, _root.NextStageCached?.StageId);
        Assert.NotEmpty(_root.NextStageCached!.EnemyFightTeam.Squads);
    }

    [Fact]
    public void ASquadChangeRestartsTheStageThroughTheFadeWithoutReportingIt()
    {
        TickUntil(() => _root.StateMachine.GetCurrentState() == FightState.Fight);
        var maxBefore = Model.GetMaxStageIdEver();
        var runs = _root.RunsStarted;
        _root.Services.Events.Trigger(new CampaignRestartStageRequestedEvent());
        Assert.Equal(FightState.CampaignRestartStage, _root.StateMachine.GetCurrentState());
        TickUntil(() => _root.RunsStarted > runs);
        Assert.Equal(1, _root.FightViewDataProvider.CurrentStageId);
        Assert.Equal(maxBefore, Model.GetMaxStageIdEver());
    }

    [Fact]
    public void ARestartOnceTheStageHasEndedCannotStartASecondRun()
    {
        TickUntil(() => _root.StateMachine.GetCurrentState() == FightState.Fight);
        var ended = 0;
        _root.Services.Events.Register<StageEndedEvent>(_ =>
        {
            ended++;
            _root.Services.Events.Trigger(new CampaignRestartStageRequestedEvent());
        });
        var runs = _root.RunsStarted;
        TickUntil(() => ended == 1);
        Assert.Equal(FightState.End, _root.StateMachine.GetCurrentState());
        TickUntil(() => _root.StateMachine.GetCurrentState() == FightState.Fight);
        Assert.Equal(runs + 1, _root.RunsStarted);
        Assert.Equal(1, ended);
    }
}
