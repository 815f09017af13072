/*
 * Returned after CancelQuest has run; adds no data of its own.
 */
namespace QuillMoor.Game;

public sealed class GuildQuestCancelCommandOutputData : CommandOutputData
{
}
