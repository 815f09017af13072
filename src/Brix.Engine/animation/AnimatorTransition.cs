namespace Brix.Engine.Animation;

/// <summary>
/// A move to state <see cref="To"/> when every condition holds and, with an exit time, once the current state's
/// normalized time reached <see cref="ExitTime"/> (1 = end of the clip). No conditions and no exit time: never.
/// </summary>
public sealed class AnimatorTransition(string to)
{
    public string To { get; } = to;

    public List<AnimatorCondition> Conditions { get; } = [];

    public float? ExitTime { get; set; }

    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionKind kind = ConditionKind.Trigger)
    {
        Conditions.Add(new AnimatorCondition(parameter, kind));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalized = 1)
    {
        ExitTime = normalized;
        return this;
    }
}
