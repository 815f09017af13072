/*
 * Adds no data of its own to what CommandOutputData carries.
 */
namespace QuillMoor.Game;

public sealed class GuildResetQuestsCommandOutputData : CommandOutputData
{
}
