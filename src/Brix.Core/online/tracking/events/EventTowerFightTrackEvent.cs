/*
 * Records a tower fight by two separate ids, one for the tower and one for the floor.
 */
namespace QuillMoor.Online;

/// <summary>The analytics record of "event_tower_fight".</summary>
public sealed class EventTowerFightTrackEvent : TrackData
{
    public const string EventType = "event_tower_fight";

    public string? Action { get; set; }
    public string? Type { get; set; }
    public int TowerDefId { get; set; }
    public int FloorDefId { get; set; }
}
