/*
 * Payload of guild:dungeon_start_fight: the fight's id and outcome values, with seed and version
 * in Params.
 */
namespace QuillMoor.Online.Guild;

public sealed class GuildDungeonStartFightData : ICommandData
{
    public int FightId { get; set; }

    public bool BossDefeated { get; set; }

    public long DamageDone { get; set; }

    public DungeonFightParams? Params { get; set; }
}
