/*
 * Hands the quest's instance id to UnLockQuest on the guild model, undoing GuildQuestLockCommand,
 * so refresh and reset can take the quest again.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quest_unlock".</summary>
public sealed class GuildQuestUnLockCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildQuestUnLockCommandInputData)actionData;
        gameContext.GuildModel.UnLockQuest(input.QuestId);
        return new GuildQuestUnLockCommandOutputData();
    }
}
