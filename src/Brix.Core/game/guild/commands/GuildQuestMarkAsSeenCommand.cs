/*
 * Hands the quest's instance id to MarkAsSeenQuest on the guild model and returns an output
 * without data; it pays and grants nothing.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:quest_mark_as_seen".</summary>
public sealed class GuildQuestMarkAsSeenCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildQuestMarkAsSeenCommandInputData)actionData;
        gameContext.GuildModel.MarkAsSeenQuest(input.QuestId);
        return new GuildQuestMarkAsSeenCommandOutputData();
    }
}
