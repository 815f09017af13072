/*
 * Runs a threshold claim in a fixed order: match the row to the boss, record the claim, grant the
 * rewards, raise the event. Both refusals throw before the grant, so a refused claim gives
 * nothing. The rewards come from the definition row, not from the input.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Grants a threshold row's rewards and records the claim; a row of another boss, or one claimed before, is refused.</summary>
public sealed class EventSystemGlobalBossFightClaimThresholdCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (EventSystemGlobalBossFightClaimThresholdCommandInput)actionData;
        var definitions = gameContext.DefinitionsModel;
        var row = definitions.GlobalBossThresholdRewardsDefModel.GetDefinition(input.RewardDefId, false, true)!;
        var boss = definitions.EventBossFightsDefModel.GetDefinition(input.BossDefId, false, true)!;
        // The input names both by number, but rows point to their boss by text id, so the texts
        // are compared, case included.
        if (!string.Equals(row.boss_id, boss.id, StringComparison.Ordinal))
        {
            throw new InvalidOperationException("Threshold row " + row.def_id + " is not a row of boss " + boss.def_id);
        }

        // Tests and records in one call; a repeated row id returns false and leaves the list
        // unchanged.
        if (!gameContext.EventSystemGlobalBossModel.ClaimThresholdReward(row.def_id))
        {
            throw new InvalidOperationException("Threshold row " + row.def_id + " was already claimed");
        }

        var rewards = row.GetRewards(gameContext.RewardsModel);
        gameContext.RewardsModel.Add(rewards, RewardsModel.RewardSource.BossEvent, 1);
        gameContext.EventAggregator.Trigger(new EventSystemGlobalBossFightClaimThresholdCommandEvent { Rewards = rewards });
        return new EventSystemGlobalBossFightClaimThresholdCommandOutput();
    }
}
