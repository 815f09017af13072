/*
 * Returned after SpeedUpQuest has run; adds no data of its own.
 */
namespace QuillMoor.Game;

public sealed class GuildQuestSpeedUpCommandOutputData : CommandOutputData
{
}
