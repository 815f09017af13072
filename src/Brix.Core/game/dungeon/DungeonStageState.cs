/*
 * Tells the dungeon screens whether a stage is beaten, current or locked.
 */
namespace QuillMoor.Game;

public enum DungeonStageState
{
    Beaten = 0,
    Current = 1,
    Locked = 2,
}
