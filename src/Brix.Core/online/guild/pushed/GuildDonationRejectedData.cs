/*
 * Payload of guild:donation_rejected: an error number beside the level and count.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildDonationRejectedData : ICommandData
{
    public int DonationLevel { get; set; }

    public int Donations { get; set; }

    public int Error { get; set; }
}
