/*
 * Tells a popup's phase; an unassigned value reads Unactive, being zero.
 */
namespace Brix.Client.Screens.Framework;

public enum PopupState
{
    Unactive = 0,
    Active = 1,
    Opening = 2,
    Closing = 3,
}
