using QuillMoor.Game;

namespace QuillMoor.Online.Notifications;

/// <summary>The first timed reward (row 1) can be claimed: its countdown at the current game time, while it is active.</summary>
public sealed class FirstDayRewardNotificationScheduler : INotificationScheduler
{
    private const int FirstDayRewardId = 1;

    public NotificationId Id => NotificationId.FirstDayReward;

    public double? GetDelaySeconds(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var reward = game.TimedRewardsModel.GetTimedRewardsDataReadOnly(FirstDayRewardId);
        if (reward is not { IsActive: true })
        {
            return null;
        }

        return reward.GetClaimCountdown(game.DefinitionsModel.TimedRewards, game.CurrentTickDateTime).TotalSeconds;
    }
}
