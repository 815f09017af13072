/*
 * Returned after LockQuest has run; adds no data of its own.
 */
namespace QuillMoor.Game;

public sealed class GuildQuestLockCommandOutputData : CommandOutputData
{
}
