/*
 * Ties the name guild:update_quests to GuildUpdateQuestsData as its payload type.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildUpdateQuestsEnvelope : CommandDataEnvelope<GuildUpdateQuestsData>
{
    public const string Name = "guild:update_quests";
}
