/*
 * Prepares the shared FightViewDataProvider for a new stage: both teams must be present, then the
 * seed is settled and the wave totals and boss flags are derived from the squads. Only after that
 * are the fade, the stage info and the stage start requested, so their handlers find the data
 * filled in.
 */
using System.Globalization;
using Brix.Engine.Platform;

namespace Brix.Client.Screens.FightView;

/// <summary>Checks the stage, seeds it, counts the waves, turns the screen black at once and announces the stage.</summary>
public sealed class StartState : FadeAwaitingState
{
    protected override FightStateEvent Completed => FightStateEvent.Started;

    public override void Enter()
    {
        var data = FightViewDataProvider ?? throw new InvalidOperationException("StartState.Enter FightViewDataProvider is null");
        Check(data.LeftFightTeam == null, "StartState.Enter LeftFightTeam is null, stage{0}, loop:{1}");
        Check(data.RightFightTeam == null, "StartState.Enter RightFightTeam is null, stage{0}, loop:{1}");
        var left = data.LeftFightTeam!;
        var right = data.RightFightTeam!;
        // A forced zero wins over the random choice; with neither, the StageSeed already in the
        // data is kept.
        if (FightBaseBehaviour.Services.ForceZeroSeed)
        {
            data.StageSeed = 0;
        }
        else if (data.StageSeedIsRandom)
        {
            data.StageSeed = EngineRandom.Range(int.MinValue, int.MaxValue);
        }

        data.FightSeedRandomGenerator.Seed = data.StageSeed;
        data.TotalWavesLeft = left.Squads.Count;
        data.TotalWavesRight = right.Squads.Count;
        data.IsBossStage = right.HasBoss();
        // The count is tested first, so a right team without squads gives false instead of an
        // index error.
        data.IsBossWave = right.Squads.Count > 0 && right.Squads[0].HasBoss();
        RequestFade(1f, 0);
        Raise(new UpdateStageInfoRequestedEvent(FightLoop));
        Raise(new StageStartedEvent(FightLoop));
        data.LastStageFinished = false;
    }

    /// <summary>
    /// Throws when the condition is true, so callers pass the failure case, not the expected one.
    /// </summary>
    private void Check(bool failed, string format)
    {
        if (failed)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, format, FightViewDataProvider.CurrentStage, FightLoop));
        }
    }
}
