/*
 * Declares the campaign model's events; only the new-maximum event carries a value, so the others
 * tell listeners just that something happened.
 */
using QuillMoor.Common;
namespace QuillMoor.Game;

public sealed partial class CampaignModel
{
    public sealed class OnStageStartEvent : IEvent
    {
    }

    public sealed class OnApplySquadEvent : IEvent
    {
    }

    public sealed class BossStageActivatedEvent : IEvent
    {
    }

    public sealed class OnNewMaxStageEvent : IEvent
    {
        public int MaxStage { get; init; }
    }

    public sealed class OnResetEvent : IEvent
    {
    }

    /// <summary>
    /// Triggered by OnRewardsClaimed, which itself neither pays nor clears the loot.
    /// </summary>
    public sealed class OnCampaignLootClaimedEvent : IEvent
    {
    }

    public sealed class OnCampaignDoubleLootClaimedEvent : IEvent
    {
    }
}
