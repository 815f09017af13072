/*
 * Output of hero:equip_weapon; it adds no data to the base.
 */
namespace QuillMoor.Game;

public sealed class EquipWeaponCommandOutupData : CommandOutputData
{
}
