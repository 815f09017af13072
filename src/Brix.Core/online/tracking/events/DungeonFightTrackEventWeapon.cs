/*
 * One weapon entry of the fight records, shaped like the hero entry without Stars.
 */
namespace QuillMoor.Online;

public sealed class DungeonFightTrackEventWeapon
{
    public int Position { get; set; }
    public int DefId { get; set; }
    public int InstId { get; set; }
    public int Level { get; set; }
}
