namespace Brix.Client.Screens.FightView;

/// <summary>
/// Finishes a skipped stage at once: every remaining pairing is created and computed with the seeds, order and
/// rules a shown stage would use, then the stage ends as won or lost. A shown fight that already ended but was
/// not yet counted is counted first, so its pairing is not fought again with the next seed.
/// </summary>
public sealed class StageFinishInstantState : FightStateBase
{
    public const float FadeDuration = 0.1f;

    public override void Enter()
    {
        var data = FightViewDataProvider;
        data.IsStageSkipped = true;
        Raise(new BlackFade.BlackFadeRequestedEvent(FightLoop, false, 1f, FadeDuration, 0, this));
        var last = FightBaseBehaviour.FightComponent?.LastFight;
        if (last == null)
        {
            CalculateNextFight();
        }
        else if (data.CountedFights < data.FightDatas.Count && last.FightData.IsFinished)
        {
            OnFightEnded(last.FightData.IsWon && !last.FightData.CalculateFailed);
        }
        else
        {
            OnSkipBetweenWaves();
        }
    }

    private void CalculateNextFight()
    {
        var fight = FightBaseBehaviour.FightComponent!.InstantiateLogicalFight();
        fight.Start();
        fight.Calculate(Constants.fight_delta_time);
        OnFightEnded(fight.FightData.IsWon && !fight.FightData.CalculateFailed);
    }

    private void OnFightEnded(bool isWon)
    {
        var data = FightViewDataProvider;
        data.CountedFights++;
        data.CurrentFightLeftSideWon = isWon;
        if (isWon)
        {
            data.CurrentWaveRight++;
            data.CurrentFightPositionIndex++;
        }
        else
        {
            data.CurrentWaveLeft++;
            data.CurrentFightPositionIndex--;
        }

        OnSkipBetweenWaves();
    }

    private void OnSkipBetweenWaves()
    {
        var data = FightViewDataProvider;
        if (data.CurrentWaveRight >= data.TotalWavesRight)
        {
            Apply(FightStateEvent.LastWaveWon);
        }
        else if (data.CurrentWaveLeft >= data.TotalWavesLeft)
        {
            Apply(FightStateEvent.LastWaveLost);
        }
        else
        {
            CalculateNextFight();
        }
    }
}
