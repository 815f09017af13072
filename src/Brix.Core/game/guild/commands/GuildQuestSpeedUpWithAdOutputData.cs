/*
 * Returned after SpeedUpQuest has run with the video flag set.
 */
namespace QuillMoor.Game;

public sealed class GuildQuestSpeedUpWithAdOutputData : CommandOutputData
{
}
