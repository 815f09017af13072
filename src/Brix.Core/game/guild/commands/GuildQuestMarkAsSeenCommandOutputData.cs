/*
 * Returned after MarkAsSeenQuest has run; adds no data of its own.
 */
namespace QuillMoor.Game;

public sealed class GuildQuestMarkAsSeenCommandOutputData : CommandOutputData
{
}
