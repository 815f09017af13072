/*
 * Compares the hero's profession with the quest's text; until SetProfession runs, RequirementType
 * has its default 0, which reads as Element.
 */
namespace Brix.Client.Screens.Guild;

/// <summary>The hero's profession text, exactly as written.</summary>
public sealed class ProfessionRequirement : QuestRequirement
{
    private string _profession = "";

    public void SetProfession(string profession)
    {
        _profession = profession;
        RequirementType = RequirementType.Profession;
    }

    public override bool IsFulfilled(QuestHeroInfo hero) => string.Equals(hero?.Profession, _profession, StringComparison.Ordinal);
}
