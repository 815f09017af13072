/*
 * Ranks weapon qualities under the names that WeaponRows parses and MaxWeaponLevel looks up.
 */
namespace QuillMoor.Game;

public enum WeaponQualityType
{
    Default = 1,
    Common = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}
