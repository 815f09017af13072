/*
 * One hero entry, shared with EventBossFightTrackEvent, so a changed property alters both records.
 */
namespace QuillMoor.Online;

public sealed class DungeonFightTrackEventHero
{
    public int Position { get; set; }
    public int DefId { get; set; }
    public int InstId { get; set; }
    public int Level { get; set; }
    public int Stars { get; set; }
}
