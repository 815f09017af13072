/*
 * Crafts units of one item by paying for the whole amount and then adding them. An amount below 1
 * returns null, while a price that is not covered changes nothing yet still returns an output.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"item:craft".</summary>
public sealed class CraftItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (CraftItemCommandInputData)actionData;
        if (input.Amount < 1)
        {
            return null;
        }

        var price = gameContext.ItemModel.GetCraftPrice(input.ItemDefId, input.Amount);
        if (gameContext.PriceModel.CheckAmount(price))
        {
            gameContext.PriceModel.Pay(price);
            gameContext.ItemModel.AddAmount(input.ItemDefId, input.Amount);
        }
        return new CraftItemCommandOutputData();
    }
}
