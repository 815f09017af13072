/*
 * Input of hero:upgrade_item: an item definition id and a hero instance id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class HeroUpgradeItemCommandInputData : ICommandInputData
{
    public int ItemDefId { get; set; }

    public int HeroInstId { get; set; }

    public string GetCommandName() => "hero:upgrade_item";
}
