namespace Brix.Client.Screens.FightView;

/// <summary>Counts the waves: a won fight moves on to the next right squad one position further, a lost one to the next left squad one position back.</summary>
public sealed class StageComponent : FightComponentBehaviour
{
    protected override void RegisterEvents()
    {
        Follow<FightWonEvent>(OnFightWon);
        Follow<FightLostEvent>(OnFightLost);
    }

    private void OnFightWon(FightWonEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        var data = FightViewDataProvider;
        data.CountedFights++;
        data.CurrentWaveRight++;
        data.CurrentFightPositionIndex++;
        if (data.CurrentWaveRight >= data.TotalWavesRight)
        {
            Raise(new LastFightInStageWonEvent(FightLoop));
        }
        else
        {
            data.IsBossWave = data.RightFightTeam!.Squads[data.CurrentWaveRight].HasBoss();
        }
    }

    private void OnFightLost(FightLostEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        var data = FightViewDataProvider;
        data.CountedFights++;
        data.CurrentWaveLeft++;
        data.CurrentFightPositionIndex--;
    }
}
