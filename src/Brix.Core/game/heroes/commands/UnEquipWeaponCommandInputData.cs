/*
 * Input of hero:unequip_weapon, naming the hero by instance id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class UnEquipWeaponCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public string GetCommandName() => "hero:unequip_weapon";
}
