namespace Brix.Engine.Animation;

/// <summary>What a transition condition tests.</summary>
public enum ConditionKind
{
    /// <summary>The trigger is set (taking the transition consumes it).</summary>
    Trigger,
    IsTrue,
    IsFalse,
}
