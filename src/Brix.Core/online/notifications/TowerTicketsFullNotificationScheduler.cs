using QuillMoor.Game;

namespace QuillMoor.Online.Notifications;

/// <summary>The tower tickets fill the entrance's storage: the ticket being made, then one replenish time per missing ticket.</summary>
public sealed class TowerTicketsFullNotificationScheduler : INotificationScheduler
{
    public NotificationId Id => NotificationId.TowerTicketsFull;

    public double? GetDelaySeconds(GameContext game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var entrances = game.EntrancesModel;
        if (entrances.GetEntranceData(EntranceId.TowerEntrance) is not { } entrance)
        {
            return null;
        }

        return Delay(entrances.GetStorageCapacity(entrance.Def), game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.TowerTicket),
            entrance.IsSpawning ? entrances.GetRemainingTimeToSpawn(entrance) : null, entrance.Def.replenish_time);
    }

    /// <summary>Seconds until the storage is full, or none when it is full already or fills within a second.</summary>
    /// <param name="spawnRemaining">Seconds left of the ticket being made; none when no ticket is being made.</param>
    public static double? Delay(int capacity, long amount, int? spawnRemaining, int replenishSeconds)
    {
        if (amount >= capacity)
        {
            return null;
        }

        double delay = 0;
        if (spawnRemaining is { } remaining)
        {
            delay = remaining;
            amount++;
        }

        if (amount < capacity)
        {
            delay += (capacity - amount) * (double)replenishSeconds;
        }

        return delay >= 1 ? delay : null;
    }
}
