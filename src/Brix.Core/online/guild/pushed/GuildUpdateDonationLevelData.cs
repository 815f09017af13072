/*
 * Payload of guild:donation_level_refresh; its level is passed on to the read-only guild model.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildUpdateDonationLevelData : ICommandData
{
    public int DonationLevel { get; set; }
}
