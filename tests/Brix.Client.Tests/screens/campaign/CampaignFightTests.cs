/*
 * Runs the campaign developer scene headless and checks how one stage run leads to the next.
 * CampaignDemoHost supplies the scene and ticks it, while the tests wait on RunsStarted and the
 * state machine instead of fixed times. RunsStarted is the yardstick for a new run, because a
 * restart replays the same stage and the stage number alone would not show it. Restarts are
 * requested through the scene's event bus at different moments: mid-fight, at the stage's end and
 * while a run loads.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.Fight;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class CampaignFightTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one begins with a fresh player at stage
    /// 1.
    /// </summary>
    private readonly CampaignDemoHost _demo = new();

    private CampaignFightBehaviour Root => _demo.Root;

    private CampaignModel Model => _demo.Model;

    [Fact]
    public void TheCampaignFightsStageAfterStageWithThePlayersSquad()
    {
        _demo.TickUntil(() => Root.RunsStarted >= 1 && Root.StateMachine.GetCurrentState() == FightState.Fight);
        var squadHeroes = Model.Squad.GetHeroesList().Select(h => h.DefId).OrderBy(x => x).ToList();
        Assert.NotEmpty(squadHeroes);
        var fighters = Root.FightViewDataProvider.LeftFightTeam!.Squads[0].HeroDatas.Select(h => h.DefId).OrderBy(x => x).ToList();
        Assert.Equal(squadHeroes, fighters);
        Assert.Equal("Stage 1", Root.FightViewDataProvider.CurrentStageTitle);

        // Each run plays the stage the model holds when it starts: after a win the next, after a loss the one before.
        var played = new List<int>();
        // The counter is read before waiting, so one pass takes in one new run and compares its
        // stage with the model's at that moment.
        while (played.Count < 3)
        {
            var runs = Root.RunsStarted;
            _demo.TickUntil(() => Root.RunsStarted > runs);
            played.Add(Root.FightViewDataProvider.CurrentStageId);
            Assert.Equal(Model.CurrentStage, Root.FightViewDataProvider.CurrentStageId);
        }

        Assert.True(Model.GetMaxStageIdEver() >= 2, "stage 1 was never won");
        // The first run noted here is the second overall; stage 2 means the opening run was won.
        Assert.Equal(2, played[0]);
    }

    [Fact]
    public void NeighbouringStagesAreBuiltAheadAndTheFirstStageHasNoPrevious()
    {
        _demo.TickUntil(() => Root.RunsStarted >= 1);
        Assert.Null(Root.PrevStageCached);
        Assert.Equal(2, Root.NextStageCached?.StageId);
        Assert.NotEmpty(Root.NextStageCached!.EnemyFightTeam.Squads);
    }

    [Fact]
    public void ASquadChangeRestartsTheStageThroughTheFadeWithoutReportingIt()
    {
        _demo.TickUntil(() => Root.StateMachine.GetCurrentState() == FightState.Fight);
        var maxBefore = Model.GetMaxStageIdEver();
        var runs = Root.RunsStarted;
        Root.Services.Events.Trigger(new CampaignRestartStageRequestedEvent());
        // No tick lies between the trigger and this check, so the state has to change within the
        // event call itself.
        Assert.Equal(FightState.CampaignRestartStage, Root.StateMachine.GetCurrentState());
        _demo.TickUntil(() => Root.RunsStarted > runs);
        Assert.Equal(1, Root.FightViewDataProvider.CurrentStageId);
        Assert.Equal(maxBefore, Model.GetMaxStageIdEver());
    }

    [Fact]
    public void ARestartOnceTheStageHasEndedCannotStartASecondRun()
    {
        _demo.TickUntil(() => Root.StateMachine.GetCurrentState() == FightState.Fight);
        var ended = 0;
        Root.Services.Events.Register<StageEndedEvent>(_ =>
        {
            ended++;
            // Requests the restart from inside the end-of-stage event, the point where a restart
            // and the normal next run could both start.
            Root.Services.Events.Trigger(new CampaignRestartStageRequestedEvent());
        });
        var runs = Root.RunsStarted;
        _demo.TickUntil(() => ended == 1);
        Assert.Equal(FightState.End, Root.StateMachine.GetCurrentState());
        _demo.TickUntil(() => Root.StateMachine.GetCurrentState() == FightState.Fight);
        Assert.Equal(runs + 1, Root.RunsStarted);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ARestartRequestedWhileTheNextRunLoadsReplaysThatRunOnceItHasStarted()
    {
        _demo.TickUntil(() => Root.RunsStarted >= 2);
        var stage = Root.FightViewDataProvider.CurrentStageId;
        var won = Model.CampaignStatsSessionData.StagesWonPerReset;
        var lost = Model.CampaignStatsSessionData.StagesLostPerReset;
        Root.Services.Events.Trigger(new CampaignRestartStageRequestedEvent());
        _demo.TickUntil(() => Root.RunsStarted >= 3);
        Assert.Equal(stage, Root.FightViewDataProvider.CurrentStageId);
        // Unchanged win and loss counts show that the interrupted run was reported as neither; a
        // reported result would also have moved the stage.
        Assert.Equal(won, Model.CampaignStatsSessionData.StagesWonPerReset);
        Assert.Equal(lost, Model.CampaignStatsSessionData.StagesLostPerReset);
    }
}
