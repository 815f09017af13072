namespace Brix.Client.Screens.FightView;

/// <summary>Asks for the fight, lets the views follow it each frame and reports its result after the end delay.</summary>
public sealed class FightStateState : TimedFightState
{
    private bool _isFightEnded;
    private bool _isFightWon;

    public override void Enter()
    {
        Raise(new StartFightRequestedEvent(FightLoop));
        Follow<FightEndedEvent>(OnFightEnded);
        _isFightEnded = false;
    }

    public override void Update(float deltaTime)
    {
        if (!_isFightEnded)
        {
            FightBaseBehaviour.UnitsComponent?.UpdateVisual();
            return;
        }

        if (WaitElapsed(deltaTime))
        {
            Apply(_isFightWon ? FightStateEvent.FightWon : FightStateEvent.FightLost);
        }
    }

    public override void Exit()
    {
        // Dropped before the exit notice, so the driver's cleanup never reaches the end handler.
        Unfollow();
        Raise(new FightStateExitEvent(FightLoop));
    }

    private void OnFightEnded(FightEndedEvent evt)
    {
        if (evt.FightLoop != FightLoop)
        {
            return;
        }

        _isFightEnded = true;
        _isFightWon = evt.FightData.IsWon;
        StartWait(Constants.fight_end_delay);
    }
}
