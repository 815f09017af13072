/*
 * Names the one weapon to sell by its instance id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SellWeaponCommandInputData : ICommandInputData
{
    public int WeaponInstId { get; set; }

    public string GetCommandName() => "weapon:sell";
}
