namespace QuillMoor.FightCore;

/// <summary>A unit's energy skill as the AI drives it.</summary>
public interface ISpecialSkill : ISkill
{
    /// <summary>The unit's energy has reached its maximum.</summary>
    bool IsReady { get; }

    bool IsFinished { get; }

    Targeting Targeting { get; }

    Target Target { get; }
}
