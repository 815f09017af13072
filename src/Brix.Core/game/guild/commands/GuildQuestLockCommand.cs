/*
 * Hands the quest's instance id to LockQuest on the guild model; GuildQuestUnLockCommand is the
 * counterpart, and a locked quest no longer counts among those to refresh.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quest_lock": the quest survives refresh and reset.</summary>
public sealed class GuildQuestLockCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildQuestLockCommandInputData)actionData;
        gameContext.GuildModel.LockQuest(input.QuestId);
        return new GuildQuestLockCommandOutputData();
    }
}
