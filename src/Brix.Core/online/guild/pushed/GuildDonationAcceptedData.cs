/*
 * Payload of guild:donation_accepted: the level, the count and a level-up flag.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildDonationAcceptedData : ICommandData
{
    public bool WasLevelUp { get; set; }

    public int DonationLevel { get; set; }

    public int Donations { get; set; }
}
