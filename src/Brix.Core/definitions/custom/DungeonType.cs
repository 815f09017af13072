/*
 * Lists the dungeon kinds; None, the default value, is what GetDungeonToStart returns when every
 * occurrence is over.
 */
namespace QuillMoor.Game;

public enum DungeonType
{
    None = 0,
    Fire = 1,
    Water = 2,
    Metal = 3,
    SunMoon = 4,
}
