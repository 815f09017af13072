namespace Brix.Server.Inputs;

/// <summary>The dungeon's element; it travels with dungeon requests but the sheet is chosen by the heroic flag alone.</summary>
public enum DungeonType
{
    None = 0,
    Fire = 1,
    Water = 2,
    Metal = 3,
    SunMoon = 4,
}
