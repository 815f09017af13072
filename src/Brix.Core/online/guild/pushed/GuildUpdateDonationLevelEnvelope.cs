/*
 * Ties the name guild:donation_level_refresh to GuildUpdateDonationLevelData as its payload type.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildUpdateDonationLevelEnvelope : CommandDataEnvelope<GuildUpdateDonationLevelData>
{
    public const string Name = "guild:donation_level_refresh";
}
