/*
 * Returned once the held quests are removed; adds no data.
 */
namespace QuillMoor.Game;

public sealed class GuildDropQuestsCommandOutputData : CommandOutputData
{
}
