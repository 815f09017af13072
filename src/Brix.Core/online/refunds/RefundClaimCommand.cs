/*
 * Converts the rewards of a refund claim and adds them to the game's rewards model in one call.
 */
using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online.Refunds;

/// <summary>Adds every reward of the refund with the source <see cref="RewardsModel.RewardSource.CurrencyRefund"/>.</summary>
public sealed class RefundClaimCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (RefundClaimInput)actionData;
        // ToList converts the whole list before anything is added, so one reward that cannot be
        // granted throws with none granted.
        var rewards = input.Rewards.Select(r => r.ToReward() ?? throw new InvalidDataException("refund:claim cannot grant " + r)).ToList();
        gameContext.RewardsModel.Add(rewards, RewardsModel.RewardSource.CurrencyRefund, 1);
        return new CommandOutputData();
    }
}
