namespace Brix.Engine.Core;

/// <summary>Yield from a routine to resume on the first frame where the condition holds (tested once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
