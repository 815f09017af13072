/*
 * Separates the kinds of requirement, of which the preparer credits a hero with at most one each.
 */
namespace Brix.Client.Screens.Guild;

public enum RequirementType
{
    Element = 0,
    Stars = 1,
    Profession = 2,
}
