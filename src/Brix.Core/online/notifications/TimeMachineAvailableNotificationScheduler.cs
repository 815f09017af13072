using QuillMoor.Game;

namespace QuillMoor.Online.Notifications;

/// <summary>The prestige reset becomes free, once the player reached this reset's highest stage ever again.</summary>
public sealed class TimeMachineAvailableNotificationScheduler : INotificationScheduler
{
    public NotificationId Id => NotificationId.TimeMachineAvailable;

    public double? GetDelaySeconds(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var campaign = game.CampaignModel;
        var seconds = campaign.SecondsToFreeReset;
        if (seconds <= 0 || campaign.GetLastResetTime() == null || campaign.GetMaxStageIdThisReset() < campaign.GetMaxStageIdEver())
        {
            return null;
        }

        return seconds;
    }
}
