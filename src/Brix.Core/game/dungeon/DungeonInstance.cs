namespace QuillMoor.Game;

/// <summary>A stored dungeon instance with its schedule row and whether its run is over; never stored itself.</summary>
public sealed class DungeonInstance
{
    public DungeonInstance(DungeonSessionInstance dungeonSessionInstance, DungeonTimeDefData dungeonTimeDefData)
    {
        DungeonSessionInstance = dungeonSessionInstance;
        DungeonTimeDefData = dungeonTimeDefData;
    }

    public DungeonSessionInstance DungeonSessionInstance { get; }

    public DungeonTimeDefData DungeonTimeDefData { get; }

    public bool Expired { get; set; }

    public DateTime EndTime => DungeonSessionInstance.EndTime;
}
