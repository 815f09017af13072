namespace QuillMoor.Online;

/// <summary>A boss fight whose computed damage differs from the server's; written as a warning log, never sent.</summary>
public sealed class EventBossFightTrackEvent : TrackData
{
    public long Diff { get; set; }
    public long Client { get; set; }
    public long Server { get; set; }
    public int Seed { get; set; }
    public List<DungeonFightTrackEventHero> Hero { get; set; } = new();
    public List<DungeonFightTrackEventWeapon> Weapon { get; set; } = new();
    public List<DungeonFightTrackEventItem> Item { get; set; } = new();
}
