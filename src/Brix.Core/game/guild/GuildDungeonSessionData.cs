namespace QuillMoor.Game;

/// <summary>The guild dungeon's current boss and the damage done to it.</summary>
public sealed class GuildDungeonSessionData
{
    public int BossDefId { get; set; }

    public long DamageDone { get; set; }
}
