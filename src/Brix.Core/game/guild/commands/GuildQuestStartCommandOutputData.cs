/*
 * Returned after StartQuest has run; adds no data of its own.
 */
namespace QuillMoor.Game;

public sealed class GuildQuestStartCommandOutputData : CommandOutputData
{
}
