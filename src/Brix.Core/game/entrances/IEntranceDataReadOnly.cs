/*
 * Shows an entrance's row, refill state and bought count without setters.
 */
namespace QuillMoor.Game;

public interface IEntranceDataReadOnly
{
    EntranceDefData Def { get; }

    DateTime? SpawningStartedAt { get; }

    bool IsSpawning { get; }

    bool IsSpawnAble { get; }

    long BuyCount { get; }
}
