/*
 * Describes a dungeon fight with its line-up: heroes, weapons and items go into three lists of
 * small entry records, which start empty, so callers can add without creating them.
 */
namespace QuillMoor.Online;

/// <summary>The analytics record of "dungeon_fight".</summary>
public sealed class DungeonFightTrackEvent : TrackData
{
    public const string EventType = "dungeon_fight";

    public string? Action { get; set; }
    public bool BonusStage { get; set; }
    public int DefId { get; set; }
    public int RemainingTime { get; set; }
    public List<DungeonFightTrackEventHero> Hero { get; set; } = new();
    public List<DungeonFightTrackEventWeapon> Weapon { get; set; } = new();
    public List<DungeonFightTrackEventItem> Item { get; set; } = new();
}
