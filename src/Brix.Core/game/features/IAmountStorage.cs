namespace QuillMoor.Game;

/// <summary>Stacks by definition id: what the game state calls in the item and shard features.</summary>
public interface IAmountStorage
{
    void AddAmount(int defId, long amount);

    long GetAmount(int defId);

    void Reset();
}
