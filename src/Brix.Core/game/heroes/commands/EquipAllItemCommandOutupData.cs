/*
 * Output of hero:auto_equip; it adds no data to the base.
 */
namespace QuillMoor.Game;

public sealed class EquipAllItemCommandOutupData : CommandOutputData
{
}
