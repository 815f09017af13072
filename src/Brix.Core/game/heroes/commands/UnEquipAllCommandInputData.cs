/*
 * Input of hero:unequip_all, naming the hero by instance id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class UnEquipAllCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public string GetCommandName() => "hero:unequip_all";
}
