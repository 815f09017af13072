/*
 * Wraps the members' donations in a get-only list, empty until filled.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildDonationsData
{
    public List<GuildDonationData> Donations { get; } = new();
}
