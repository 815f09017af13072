/*
 * Runs a boss fight claim through BossFightEntrance.Claim, which does the checks, grants and
 * scoring, then announces the result on the event bus.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Grants the tiers the backend's damage reached and adds the damage to the event's score, once per fight id.</summary>
public sealed class EventSystemBossFightClaimRewardsCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (EventSystemBossFightClaimRewardsCommandInput)actionData;
        var (rewards, count) = BossFightEntrance.Claim(gameContext, input.EventSystemDefId, input.BossFightDefId, input.FightId, input.Damage);
        // Reached only when Claim did not throw, so a refused claim raises no event. The rewards
        // travel in this event, since the output returned below is given none of them.
        gameContext.EventAggregator.Trigger(new EventSystemBossFightClaimRewardsCommandEvent
        {
            FightId = input.FightId,
            EventSystemDefId = input.EventSystemDefId,
            BossFightDefId = input.BossFightDefId,
            RewardsDictionary = rewards,
            RewardsCount = count,
            Damage = input.Damage,
        });
        return new EventSystemBossFightClaimRewardsCommandOutput();
    }
}
