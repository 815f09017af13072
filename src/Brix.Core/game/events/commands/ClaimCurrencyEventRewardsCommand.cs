using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Claims a currency objective and grants its rewards unless they go out by mail.</summary>
public sealed class ClaimCurrencyEventRewardsCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimCurrencyEventRewardsInput)actionData;
        if (input.Rewards == null || input.Rewards.Count == 0)
        {
            return new ClaimCurrencyEventRewardsOutput();
        }

        var instance = gameContext.EventsModel.GetEventInstance(input.EventId) as CurrencyEventInstance
            ?? throw new InvalidOperationException("event_system:add_currency: \"" + input.EventId + "\" is not a started currency event");
        var item = instance.GetItem(input.CurrencyEventDefId)
            ?? throw new InvalidOperationException("event_system:add_currency: event \"" + input.EventId + "\" has no objective " + input.CurrencyEventDefId);

        // A second claim, or a claim short of the objective, would grant rewards that were never earned.
        if (item.IsClaimed || !item.IsComplete)
        {
            throw new InvalidOperationException("event_system:add_currency: objective " + input.CurrencyEventDefId + " is not ready to claim");
        }

        item.Claim();
        if (!input.AppMailDefId.HasValue)
        {
            gameContext.RewardsModel.Add(input.Rewards, RewardsModel.RewardSource.Events, 1);
        }

        return new ClaimCurrencyEventRewardsOutput();
    }
}
