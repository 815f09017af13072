using QuillMoor.Game;

namespace Brix.LocalBackend.EventTower;

/// <summary>A player's climb of one event tower between its start and its reported result, as the state file keeps it.</summary>
public sealed class SavedTowerFight
{
    public int PlayerId { get; set; }

    public int EventId { get; set; }

    public int TowerId { get; set; }

    /// <summary>The squad of the started fight; none when only the boost was bought.</summary>
    public List<SquadSlotData>? Squad { get; set; }

    /// <summary>The boost bought for the next fight.</summary>
    public bool Boosted { get; set; }
}
