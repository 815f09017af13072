/*
 * Exchanges one unit of an item for one unit of its next upgrade, at a price. Null is returned
 * before anything changes when no unit is owned, no further upgrade exists or the price is not
 * covered. Payment and both stack changes come only after these checks.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"item:upgrade".</summary>
public sealed class UpgradeItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (UpgradeItemCommandInputData)actionData;
        var items = gameContext.ItemModel;
        var stack = items.GetItemsById(input.ItemDefId);
        if (stack.GetAmount() <= 0)
        {
            return null;
        }

        var next = items.GetNextUpgrade(stack.def_id);
        if (next == null)
        {
            return null;
        }

        var price = items.GetUpgradePrice(stack.def_id, next.def_id);
        if (!gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        gameContext.PriceModel.Pay(price);
        items.AddAmount(input.ItemDefId, -1);
        items.AddAmount(next.def_id, 1);
        return new UpgradeItemCommandOutputData();
    }
}
