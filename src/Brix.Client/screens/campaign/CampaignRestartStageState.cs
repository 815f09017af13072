using Brix.Client.Screens.FightView;

namespace Brix.Client.Screens.Campaign;

/// <summary>Ends the running stage behind the black fade so the campaign can start the stage its model now holds.</summary>
public sealed class CampaignRestartStageState : FadeAwaitingState
{
    protected override FightStateEvent Completed => FightStateEvent.StageRestartCompleted;

    public override void Enter()
    {
        FightViewDataProvider.LastStageFinished = false;
        RequestFade(1f, Constants.fight_fade_out_duration);
    }
}
