/*
 * Sells units of an owned item for currency. An amount below 1 returns null; a stack smaller than
 * the amount sells nothing, yet an output is still returned.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"item:sell".</summary>
public sealed class SellItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (SellItemCommandInputData)actionData;
        if (input.Amount < 1)
        {
            return null;
        }

        var items = gameContext.ItemModel;
        var stack = items.GetItemsById(input.ItemDefId);
        if (stack.GetAmount() >= input.Amount)
        {
            items.AddAmount(input.ItemDefId, -input.Amount);
            foreach (var reward in stack.GetSellRewards(gameContext.RewardsModel))
            {
                // Rewards are per unit: selling 3 units at 20 adds 60. An overflowing product
                // throws instead of wrapping.
                gameContext.CurrencyModel.CurrencyAdd(GameCurrency.Get(reward.TypeId), checked(reward.Amount * input.Amount));
            }
        }
        return new SellItemCommandOutputData();
    }
}
