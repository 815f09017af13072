namespace Brix.Client.Screens.FightView;

/// <summary>A result state: does its work on entry, waits its delay, then applies its completion.</summary>
public abstract class ResultFightState : TimedFightState
{
    public override void Update(float deltaTime)
    {
        if (WaitElapsed(deltaTime))
        {
            Apply(Completion());
        }
    }

    protected abstract FightStateEvent Completion();
}
