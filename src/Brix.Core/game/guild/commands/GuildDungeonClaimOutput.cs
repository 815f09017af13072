/*
 * Returned after both reward lists are added; carries no data.
 */
namespace QuillMoor.Game;

public sealed class GuildDungeonClaimOutput : CommandOutputData
{
}
