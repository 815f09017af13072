namespace QuillMoor.Game;

/// <summary>The stored squad of one dungeon.</summary>
public sealed class DungeonSquadSessionData
{
    public int DungeonTimesDefId { get; set; }

    public List<SquadSlotData> SquadSlots { get; set; } = new();
}
