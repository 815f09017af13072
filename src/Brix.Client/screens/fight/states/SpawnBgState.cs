/*
 * Requests the background and applies BgSpawned within the same Enter call, waiting for no report
 * that it is displayed; a blank background id throws before either happens.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>Asks for the stage's background.</summary>
public sealed class SpawnBgState : FightStateBase
{
    public override void Enter()
    {
        if (string.IsNullOrWhiteSpace(FightViewDataProvider.BackgroundId))
        {
            throw new InvalidOperationException("Background is null for loop: " + FightLoop);
        }

        Raise(new ShowFightBackgroundRequestedEvent(FightLoop, FightViewDataProvider.BackgroundId));
        Apply(FightStateEvent.BgSpawned);
    }
}
