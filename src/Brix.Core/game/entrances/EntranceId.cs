/*
 * Holds ready-made values that code compares with a row's def_id to pick special cases, such as
 * the arena notification or the guild's ticket count. The numbers must therefore agree with the
 * sheet.
 */
namespace QuillMoor.Game;

/// <summary>The named entrances (rows of the entrances sheet by def_id).</summary>
public static class EntranceId
{
    public static readonly Entrance Unknown = new(0);
    public static readonly Entrance TowerEntrance = new(1);
    public static readonly Entrance ArenaEntrance = new(2);
    public static readonly Entrance DungeonEntrance = new(3);
    public static readonly Entrance TowerEventEntrance = new(4);
    public static readonly Entrance HeroicDungeonEntrance = new(5);
    public static readonly Entrance BossEventEntrance = new(6);
    public static readonly Entrance GuildDungeon = new(7);
}
