/*
 * Ties the name guild:creation_failed to GuildCreationFailedData as its payload type.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildCreationFailedEnvelope : CommandDataEnvelope<GuildCreationFailedData>
{
    public const string Name = "guild:creation_failed";
}
