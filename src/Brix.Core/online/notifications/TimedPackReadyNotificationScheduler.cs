using QuillMoor.Game;

namespace QuillMoor.Online.Notifications;

/// <summary>A bought timed pack's next day becomes claimable: the nearest day still ahead of the first offer with unclaimed days.</summary>
public sealed class TimedPackReadyNotificationScheduler : INotificationScheduler
{
    public NotificationId Id => NotificationId.TimedPackReady;

    public double? GetDelaySeconds(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var packs = game.StageTimedPacksModelReadOnly;
        if (packs.GetFirstOfferWithUnclaimedItems() is not { } offer)
        {
            return null;
        }

        var ahead = packs.GetAllDailyRewards(offer.DefData.def_id)
            .Where(d => !d.Claimed && d.InstId != 0)
            .Select(d => (d.AvailableFrom - game.CurrentTickDateTime).TotalSeconds)
            .Where(s => s > 0)
            .ToList();
        return ahead.Count == 0 ? null : ahead.Min();
    }
}
