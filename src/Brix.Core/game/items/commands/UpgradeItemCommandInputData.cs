/*
 * Names the item to upgrade; there is no amount because one command upgrades one unit.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class UpgradeItemCommandInputData : ICommandInputData
{
    public int ItemDefId { get; set; }

    public string GetCommandName() => "item:upgrade";
}
