using QuillMoor.Game;

namespace QuillMoor.Online.Notifications;

/// <summary>A free summon of one machine becomes ready; nothing while one is ready now.</summary>
public sealed class FreeSummonNotificationScheduler(NotificationId id, Gacha gacha) : INotificationScheduler
{
    public NotificationId Id => id;

    public double? GetDelaySeconds(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.GachasModel.CheckFreeGacha(gacha) ? null : game.GachasModel.SecondsToFreeGacha(gacha);
    }
}
