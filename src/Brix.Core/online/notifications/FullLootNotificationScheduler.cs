using QuillMoor.Game;

namespace QuillMoor.Online.Notifications;

/// <summary>The campaign loot storage is full: the VIP offline loot time minus the loot already accrued.</summary>
public sealed class FullLootNotificationScheduler : INotificationScheduler
{
    public NotificationId Id => NotificationId.FullLoot;

    public double? GetDelaySeconds(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var campaign = game.CampaignModel;
        return campaign.CanAddReward ? CampaignVipGains.OfflineLootSeconds(game) - campaign.GetRewardSecondsElapsed() : null;
    }
}
