using QuillMoor.Game;

namespace QuillMoor.Online.Notifications;

/// <summary>The next daily reward is due: the seconds from the current game time to it, when it lies ahead.</summary>
public sealed class DailyRewardNotificationScheduler : INotificationScheduler
{
    public NotificationId Id => NotificationId.DailyReward;

    public double? GetDelaySeconds(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var seconds = (game.DailyRewardsModel.NextNearestDailyRewardInTheFuture - game.CurrentTickDateTime).TotalSeconds;
        return seconds > 0 ? seconds : null;
    }
}
