/*
 * Tells a paid donation from a refused one, which returns null.
 */
namespace QuillMoor.Game;

public sealed class GuildDonationCommandOutputData : CommandOutputData
{
}
