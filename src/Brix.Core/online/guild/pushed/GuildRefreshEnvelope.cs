/*
 * Ties the name guild:refresh to GuildRefreshData as its payload type.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildRefreshEnvelope : CommandDataEnvelope<GuildRefreshData>
{
    public const string Name = "guild:refresh";
}
