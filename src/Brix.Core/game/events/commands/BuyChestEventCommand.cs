/*
 * Sells one chest of a started chest event. All lookups and checks come first and throw on
 * failure; only then are the purchase, payment and rewards applied, in that order.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Records the purchase, pays the chest's price and grants its rewards, all in one command.</summary>
public sealed class BuyChestEventCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (BuyChestEventCommandInput)actionData;
        var row = gameContext.DefinitionsModel.ChestEventDefModel.GetDefinition(input.ChestEventDefId, false, true)!;
        // EventDefId is the event's text id here, so the text overload is used. The cast also
        // refuses an event of another kind.
        var instance = gameContext.EventsModel.GetEventInstance(input.EventDefId) as ChestEventInstance
            ?? throw new InvalidOperationException("event_system:buy_chest: \"" + input.EventDefId + "\" is not a started chest event");
        // A chest row that exists is not enough: it must be among the items of this event's
        // instance.
        var chest = instance.Items.FirstOrDefault(i => i.DefData.def_id == row.def_id)
            ?? throw new InvalidOperationException("event_system:buy_chest: event \"" + input.EventDefId + "\" does not sell chest " + row.def_id);
        // The same price object is checked and later paid, so the two cannot differ.
        var price = ChestEventRows.GetPrice(row, gameContext.PriceModel);

        // Refused before anything changes: a sold-out or unaffordable chest must not hand out its rewards.
        if (chest.IsSoldOut || !gameContext.PriceModel.CheckAmount(price))
        {
            throw new InvalidOperationException("event_system:buy_chest: chest " + row.def_id + " is sold out or not affordable");
        }

        // Finds the instance again by the same text id, counts the purchase and requests a save.
        gameContext.EventsModel.BuyChest(input.EventDefId, input.ChestEventDefId);
        gameContext.PriceModel.Pay(price);
        gameContext.RewardsModel.Add(ChestEventRows.GetRewards(row, gameContext.RewardsModel), RewardsModel.RewardSource.ChestEvent, 1);
        return new BuyChestEventCommandOutput();
    }
}
