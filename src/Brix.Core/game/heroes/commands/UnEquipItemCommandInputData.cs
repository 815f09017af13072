/*
 * Input of hero:unequip_item: a hero instance id and an item definition id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class UnEquipItemCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public int ItemDefId { get; set; }

    public string GetCommandName() => "hero:unequip_item";
}
