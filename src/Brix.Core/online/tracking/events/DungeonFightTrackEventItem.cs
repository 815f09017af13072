/*
 * One item entry of the fight records, identified without an InstId or Level.
 */
namespace QuillMoor.Online;

public sealed class DungeonFightTrackEventItem
{
    public int Position { get; set; }
    public int DefId { get; set; }
    public string? Type { get; set; }
}
