/*
 * Tests a hero against a minimum star count, which SetStars must supply first; more stars also
 * pass, and a null hero fails.
 */
namespace Brix.Client.Screens.Guild;

/// <summary>At least this many stars.</summary>
public sealed class StarsRequirement : QuestRequirement
{
    private int _stars;

    public void SetStars(int stars)
    {
        _stars = stars;
        RequirementType = RequirementType.Stars;
    }

    public override bool IsFulfilled(QuestHeroInfo hero) => hero != null && hero.Stars >= _stars;
}
