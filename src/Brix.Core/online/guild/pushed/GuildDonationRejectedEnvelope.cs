/*
 * Ties the name guild:donation_rejected to GuildDonationRejectedData as its payload type.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildDonationRejectedEnvelope : CommandDataEnvelope<GuildDonationRejectedData>
{
    public const string Name = "guild:donation_rejected";
}
