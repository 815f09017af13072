/*
 * Reads the count live from the stored record, so a chest with a buy_count of 3 turns sold out
 * once the record reaches 3.
 */
namespace QuillMoor.Game;

/// <summary>One chest for sale and its stored purchase count.</summary>
public sealed class ChestEventItem(ChestEventDefData defData, ChestEventItemSessionInstance sessionInstance) : IChestEventItemReadOnly
{
    public ChestEventDefData DefData { get; } = defData;

    public ChestEventItemSessionInstance ChestEventItemSessionInstance { get; } = sessionInstance;

    public int Count => ChestEventItemSessionInstance.Count;

    public bool IsSoldOut => Count >= DefData.buy_count;
}
