/*
 * Upgrades an item on a hero through UpgradeWornItem; when that returns false, the command answers
 * null instead of an output.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:upgrade_item".</summary>
public sealed class HeroUpgradeItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (HeroUpgradeItemCommandInputData)actionData;
        if (!gameContext.HeroModel.UpgradeWornItem(input.HeroInstId, input.ItemDefId))
        {
            return null;
        }
        return new HeroUpgradeItemCommandOutputData();
    }
}
