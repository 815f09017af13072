/*
 * Parsed from a shard row's type text; SummonFromShardCommand accepts only Hero.
 */
namespace QuillMoor.Game;

public enum ShardType
{
    Hero = 0,
    Weapon = 1,
}
