namespace QuillMoor.Game;

/// <summary>One filled squad slot as stored and sent in fight commands.</summary>
public sealed class SquadSlotData
{
    /// <summary>Integer id of the squad-slot row.</summary>
    public int SlotDefId { get; set; }

    public int HeroInstId { get; set; }

    public int HeroPlayerId { get; set; }
}
