/*
 * Ties the name guild:created to GuildCreatedData as its payload type.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildCreatedEnvelope : CommandDataEnvelope<GuildCreatedData>
{
    public const string Name = "guild:created";
}
