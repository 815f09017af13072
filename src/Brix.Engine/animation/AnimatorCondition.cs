namespace Brix.Engine.Animation;

/// <summary>One test of a transition on a named parameter.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionKind Kind)
{
    public int Id { get; } = Animator.Id(Parameter);
}
