namespace Brix.Client.Screens.FightView;

/// <summary>A state that waits: the remainder counts the scaled frame time down and is done once strictly below zero.</summary>
public abstract class TimedFightState : FightStateBase
{
    private float _timeLeftToWait;
    private bool _waiting;

    protected void StartWait(float seconds)
    {
        _timeLeftToWait = seconds;
        _waiting = true;
    }

    /// <summary>Counts the frame down; true once, on the frame the wait runs out.</summary>
    protected bool WaitElapsed(float deltaTime)
    {
        if (!_waiting)
        {
            return false;
        }

        _timeLeftToWait -= deltaTime;
        if (_timeLeftToWait >= 0)
        {
            return false;
        }

        _waiting = false;
        return true;
    }
}
