/*
 * Sells tickets of one entrance for gems. An unknown entrance throws, while an amount below 1 or
 * too few gems returns null before any state is touched.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"entrance:buy_tickets": tickets for gems. A purchase that cannot be paid changes nothing and is not reported.</summary>
public sealed class BuyCurrencyCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (BuyCurrencyCommandInputData)actionData;
        var entrances = gameContext.EntrancesModel;
        var entrance = entrances.GetEntranceDataReadOnly(input.EntranceDefId)
            ?? throw new KeyNotFoundException("Unknown entrance " + input.EntranceDefId);
        if (input.Amount < 1)
        {
            return null;
        }

        // The price depends on how many tickets were bought before, so it must be worked out
        // before AddBoughtCount raises that number.
        var price = entrances.GetTicketPrice(input.EntranceDefId, input.Amount);
        if (!gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        var ticket = gameContext.DefinitionsModel.CurrencyDefModel.GetDefinition(entrance.Def.item_id, false, true)!;
        gameContext.RewardsModel.Add(new Reward(RewardType.Currencies, ticket.def_id, input.Amount), RewardsModel.RewardSource.BuyTickets, 1);
        // The price passed CheckAmount above, so a failed payment here is treated as a broken
        // state and throws instead of returning null.
        if (!gameContext.PriceModel.Pay(price))
        {
            throw new InvalidOperationException("Ticket price could not be paid after the check");
        }

        entrances.AddBoughtCount(input.EntranceDefId, input.Amount);
        return new BuyCurrencyCommandOutputData();
    }
}
