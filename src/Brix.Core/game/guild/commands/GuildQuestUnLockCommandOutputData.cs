/*
 * Returned after UnLockQuest has run; adds no data of its own.
 */
namespace QuillMoor.Game;

public sealed class GuildQuestUnLockCommandOutputData : CommandOutputData
{
}
