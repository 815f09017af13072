/*
 * One entry in either reward list of DungeonClaimRewardTrackEvent; Amount is a long and can exceed
 * the int range.
 */
namespace QuillMoor.Online;

public sealed class DungeonClaimRewardTrackEventReward
{
    public string? ObjectType { get; set; }
    public int ObjectDefId { get; set; }
    public long Amount { get; set; }
    public int Level { get; set; }
}
