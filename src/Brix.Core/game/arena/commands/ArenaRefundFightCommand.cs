/*
 * Gives back one arena ticket as a currency reward booked under the refund source; the amount is
 * fixed and nothing is read from the input.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"arena:refund_fight": one arena ticket back.</summary>
public sealed class ArenaRefundFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        gameContext.RewardsModel.Add(new List<Reward> { new(RewardType.Currencies, GameCurrencyId.ArenaTicket.Id, 1) }, RewardsModel.RewardSource.ArenaTicketRefund, 1);
        return new ArenaCommandOutput();
    }
}
