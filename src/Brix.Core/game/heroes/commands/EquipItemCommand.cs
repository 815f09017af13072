/*
 * Equips one item on a hero through EquipItemFromStack; when that returns false, the command
 * answers null instead of an output.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:equip_item".</summary>
public sealed class EquipItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (EquipItemCommandInputData)actionData;
        if (!gameContext.HeroModel.EquipItemFromStack(input.HeroInstId, input.ItemDefId))
        {
            return null;
        }
        return new CommandOutputData();
    }
}
