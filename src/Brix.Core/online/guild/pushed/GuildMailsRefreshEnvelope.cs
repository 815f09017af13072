/*
 * Ties the name guild_mail:refresh to GuildMailsRefreshData as its payload type.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildMailsRefreshEnvelope : CommandDataEnvelope<GuildMailsRefreshData>
{
    public const string Name = "guild_mail:refresh";
}
