/*
 * Splits dungeon stages into two kinds, with basic as the default value.
 */
namespace QuillMoor.Game;

#pragma warning disable SA1300 // The sheet names the stage types in lower case.
public enum DungeonStageType
{
    basic = 0,
    boss = 1,
}
#pragma warning restore SA1300
