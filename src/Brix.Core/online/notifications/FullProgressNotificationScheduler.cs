using QuillMoor.Game;

namespace QuillMoor.Online.Notifications;

/// <summary>The offline progress reaches its maximum: the offline duration of the player's VIP level.</summary>
public sealed class FullProgressNotificationScheduler : INotificationScheduler
{
    public NotificationId Id => NotificationId.FullProgress;

    public double? GetDelaySeconds(GameContext game) => CampaignVipGains.OfflineSeconds(game);
}
