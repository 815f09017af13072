/*
 * Ties the name guild:dungeon_start_fight to GuildDungeonStartFightData as its payload type.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildDungeonStartFightEnvelope : CommandDataEnvelope<GuildDungeonStartFightData>
{
    public const string Name = "guild:dungeon_start_fight";
}
