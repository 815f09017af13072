/*
 * Item kinds with fixed numbers; ItemRows parses them from a row's type text.
 */
namespace QuillMoor.Game;

public enum ItemType
{
    None = 0,
    Armor = 1,
    Gloves = 2,
    Boots = 3,
}
