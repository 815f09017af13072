/*
 * Turns a held quest into rewards. The quest is found by its instance id, its definition row
 * supplies two reward slots, and GetQuestRewards combines them with the quest's own coefficient
 * and the VIP one. ClaimQuest runs after the rewards are added.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quest_claim": grants the quest's rewards (with the VIP bonus) and drops it; the guild's experience follows the claimed event.</summary>
public sealed class GuildQuestClaimCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildQuestClaimCommandInputData)actionData;
        var guild = gameContext.GuildModel;
        var quest = guild.GetQuest(input.QuestId);
        // An id that is no longer held, such as that of a quest already claimed, ends here with
        // null, before any reward is added.
        if (quest == null)
        {
            Log.Error("GuildQuestClaimCommand: quest[" + input.QuestId + "] == null");
            return null;
        }

        var row = guild.QuestRow(quest.DefId);
        var rewards = guild.GetQuestRewards(
            quest.RewardCoef,
            guild.GetVipQuestCoef(),
            guild.QuestRewardId(row.reward_type_1, row.reward_id_1),
            row.reward_amount_1,
            row.reward_type_1,
            guild.QuestRewardId(row.reward_type_2, row.reward_id_2),
            row.reward_amount_2,
            row.reward_type_2);
        gameContext.RewardsModel.Add(rewards, RewardsModel.RewardSource.GuildQuest, 1);
        guild.ClaimQuest(input.QuestId, quest);
        return new GuildQuestClaimCommandOutputData();
    }
}
