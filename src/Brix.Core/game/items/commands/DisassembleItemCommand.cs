/*
 * Turns units of an owned item into rewards. An amount below 1 returns null; a stack smaller than
 * the amount is left untouched, yet an output is still returned.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"item:disassemble".</summary>
public sealed class DisassembleItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (DisassembleItemCommandInputData)actionData;
        if (input.Amount < 1)
        {
            return null;
        }

        var items = gameContext.ItemModel;
        if (items.GetItemsById(input.ItemDefId).GetAmount() >= input.Amount)
        {
            // The rewards are worked out for the whole amount before the stack is reduced.
            gameContext.RewardsModel.Add(items.GetDisassembleRewards(input.ItemDefId, input.Amount), RewardsModel.RewardSource.ItemDisassemble, 1);
            items.AddAmount(input.ItemDefId, -input.Amount);
        }
        return new DisassembleItemCommandOutputData();
    }
}
