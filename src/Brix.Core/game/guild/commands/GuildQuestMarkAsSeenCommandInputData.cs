/*
 * Carries the instance id of the quest that the player has seen.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildQuestMarkAsSeenCommandInputData : ICommandInputData
{
    public int GuildId { get; set; }

    public int QuestId { get; set; }

    public string GetCommandName() => "guild:quest_mark_as_seen";
}
