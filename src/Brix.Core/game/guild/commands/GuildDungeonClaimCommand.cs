/*
 * Passes the input's two reward lists to RewardsModel in two calls under the same GuildDungeonWin
 * source.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:dungeon_claim": grants the boss fight's rewards, then its bonus rewards.</summary>
public sealed class GuildDungeonClaimCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildDungeonClaimInput)actionData;
        // A null list is added as an empty one, so a claim without rewards still goes on to its
        // bonus rewards.
        gameContext.RewardsModel.Add(input.Rewards ?? [], RewardsModel.RewardSource.GuildDungeonWin, 1);
        gameContext.RewardsModel.Add(input.BonusRewards ?? [], RewardsModel.RewardSource.GuildDungeonWin, 1);
        return new GuildDungeonClaimOutput();
    }
}
