/*
 * Ties the name guild:donation_accepted to GuildDonationAcceptedData as its payload type.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildDonationAcceptedEnvelope : CommandDataEnvelope<GuildDonationAcceptedData>
{
    public const string Name = "guild:donation_accepted";
}
