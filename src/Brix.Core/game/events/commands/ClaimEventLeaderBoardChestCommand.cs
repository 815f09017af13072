/*
 * Turns the event row's type into a reward source, then leaves granting, marking and the claimed
 * event to EventLeaderBoardModel.ClaimFinalChest.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Claims an event's final chest with the reward source of its kind; its callers check rank and time.</summary>
public sealed class ClaimEventLeaderBoardChestCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimEventLeaderBoardChestInput)actionData;
        var row = gameContext.DefinitionsModel.EventsDefModel.GetDefinition(input.EventSystemDefId, false, true)!;
        // Chosen before anything is granted, so a type outside these arms throws with no reward
        // given and no chest marked.
        var source = row.EventType switch
        {
            EventDefData.EventTypeEnum.CurrencyEvent or EventDefData.EventTypeEnum.ChestEvent or EventDefData.EventTypeEnum.SpecialCurrencyDropEvent => RewardsModel.RewardSource.Events,
            EventDefData.EventTypeEnum.TowerEvent => RewardsModel.RewardSource.TowerEventFinalChest,
            EventDefData.EventTypeEnum.BossEvent => RewardsModel.RewardSource.BossEventLeaderboardChest,
            EventDefData.EventTypeEnum.GlobalBossEvent => RewardsModel.RewardSource.GlobalBossEventLeaderboardChest,
            _ => throw new ArgumentOutOfRangeException(nameof(actionData), row.EventType, "event " + row.def_id + " has no kind"),
        };
        // Null rewards, as in the mailed case, skip the grant, yet the chest is still marked
        // claimed and FinalChestClaimedEvent is still raised.
        gameContext.EventLeaderBoardModel.ClaimFinalChest(input.EventSystemDefId, input.Rewards, source);
        return new CommandOutputData();
    }
}
