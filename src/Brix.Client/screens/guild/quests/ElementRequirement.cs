/*
 * Compares the enumerator name of the hero's element with the quest's text; SetElement must supply
 * that text first, and a null hero fails.
 */
namespace Brix.Client.Screens.Guild;

/// <summary>The hero's element name, exactly as written.</summary>
public sealed class ElementRequirement : QuestRequirement
{
    private string _element = "";

    public void SetElement(string element)
    {
        _element = element;
        RequirementType = RequirementType.Element;
    }

    public override bool IsFulfilled(QuestHeroInfo hero) => hero != null && string.Equals(hero.Element.ToString(), _element, StringComparison.Ordinal);
}
