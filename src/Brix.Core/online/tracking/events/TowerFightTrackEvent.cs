/*
 * Records a tower fight under a single DefId, where EventTowerFightTrackEvent keeps two ids.
 */
namespace QuillMoor.Online;

/// <summary>The analytics record of "tower_fight".</summary>
public sealed class TowerFightTrackEvent : TrackData
{
    public const string EventType = "tower_fight";

    public string? Action { get; set; }
    public string? Type { get; set; }
    public int DefId { get; set; }
}
