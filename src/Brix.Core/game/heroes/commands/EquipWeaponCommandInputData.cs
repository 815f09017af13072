/*
 * Input of hero:equip_weapon: instance ids for both hero and weapon.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class EquipWeaponCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public int WeaponInstId { get; set; }

    public string GetCommandName() => "hero:equip_weapon";
}
