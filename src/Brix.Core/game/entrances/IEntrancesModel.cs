/*
 * Offers the entrances' refill times, capacities, prices and bought counts for reading. Granting
 * tickets and changing bought counts are not part of it; commands do that on EntrancesModel
 * directly.
 */
namespace QuillMoor.Game;

public interface IEntrancesModel
{
    int GetRemainingTimeToSpawn(Entrance entrance);

    int GetRemainingTimeToSpawn(IEntranceDataReadOnly entranceData);

    IEntranceDataReadOnly? GetEntranceData(GameCurrency currency);

    IEntranceDataReadOnly? GetEntranceData(Entrance entrance);

    IEntranceDataReadOnly? GetEntranceDataReadOnly(int entranceDefId);

    Price GetTicketPrice(int entranceDefId, long amount);

    long GetBoughtCount(int entranceDefId);

    int GetStorageCapacity(EntranceDefData def);

    int GetMaxBuyCount(EntranceDefData def);

    bool IsEntranceFull(string entranceId);
}
