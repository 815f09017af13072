/*
 * Records a reward claim with one-time and other rewards in two separate lists, which start empty,
 * so a claim without rewards carries empty lists, not null.
 */
namespace QuillMoor.Online;

/// <summary>The analytics record of "claim_dungeon_reward".</summary>
public sealed class DungeonClaimRewardTrackEvent : TrackData
{
    public const string EventType = "claim_dungeon_reward";

    public string? Action { get; set; }
    public bool BonusStage { get; set; }
    public int DefId { get; set; }
    public List<DungeonClaimRewardTrackEventReward> OneTimeReward { get; set; } = new();
    public List<DungeonClaimRewardTrackEventReward> Reward { get; set; } = new();
}
