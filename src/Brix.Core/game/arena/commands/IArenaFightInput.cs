namespace QuillMoor.Game;

/// <summary>The members the three fight inputs share.</summary>
public interface IArenaFightInput
{
    int ArenaDefId { get; }

    int OpponentId { get; }

    SquadSlotData[] SquadSlots { get; }
}
