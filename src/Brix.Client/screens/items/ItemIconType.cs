/*
 * Marks an ItemIcon's use; ItemIcon.SetItemData resets it to None.
 */
namespace Brix.Client.Screens.Items;

public enum ItemIconType
{
    None = 0,
    Disassemble = 1,
}
