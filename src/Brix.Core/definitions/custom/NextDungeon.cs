namespace QuillMoor.Game;

/// <summary>The dungeon type the schedule names and when its run starts; None and the zero date when nothing runs.</summary>
public readonly record struct NextDungeon(DungeonType DungeonType, DateTime StartTime);
