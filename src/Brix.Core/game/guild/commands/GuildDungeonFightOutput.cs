/*
 * Returned once the ticket is paid; without a ticket the command gives null.
 */
namespace QuillMoor.Game;

public sealed class GuildDungeonFightOutput : CommandOutputData
{
}
