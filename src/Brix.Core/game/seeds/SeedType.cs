/*
 * Keys stored seeds by member name, not number, so renaming a member would lose its seeds.
 */
namespace QuillMoor.Game;

/// <summary>Stored in lower case ("timed_reward", "energy_bar").</summary>
public enum SeedType
{
    Super = 0,
    Gacha = 1,
    Market = 2,
    Shard = 3,
    Campaign = 4,
    Tower = 5,
    Dungeon = 6,
    Timed_Reward = 7,
    Arena = 8,
    Energy_Bar = 9,
    Boss_Fight = 10,
    Guild_Dungeon = 11,
    Expedition = 12,
}
