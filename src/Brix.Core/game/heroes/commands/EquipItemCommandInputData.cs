/*
 * Input of hero:equip_item: a hero instance id and an item definition id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class EquipItemCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public int ItemDefId { get; set; }

    public string GetCommandName() => "hero:equip_item";
}
