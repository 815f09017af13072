namespace Brix.Client.Screens.Guild;

/// <summary>One hero requirement of a guild quest.</summary>
public abstract class QuestRequirement
{
    public RequirementType RequirementType { get; protected set; }

    public abstract bool IsFulfilled(QuestHeroInfo hero);
}
