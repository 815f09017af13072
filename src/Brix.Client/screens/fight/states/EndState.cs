namespace Brix.Client.Screens.FightView;

/// <summary>Rests after a stage; raises <see cref="StageEndedEvent"/> once, a moment after entry.</summary>
public sealed class EndState : TimedFightState
{
    public const float TimeToWait = 0.1f;

    private bool _isFinished;

    public override void Enter()
    {
        _isFinished = false;
        StartWait(TimeToWait);
    }

    public override void Update(float deltaTime)
    {
        if (!_isFinished && WaitElapsed(deltaTime))
        {
            _isFinished = true;
            Raise(new StageEndedEvent(FightLoop));
        }
    }
}
