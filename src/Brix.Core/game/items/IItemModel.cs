/*
 * Offers lookups, previews, prices and rewards for item stacks; the calls that change amounts are
 * left to ItemModel.
 */
namespace QuillMoor.Game;

/// <summary>What screens read of the player's item stacks.</summary>
public interface IItemModel
{
    IReadOnlyList<ItemData> PlayerItemsReadOnly { get; }

    ItemData GetItemsById(int defId);

    List<ItemData> GetItemsByType(ItemType type);

    ItemDefData? GetNextUpgrade(int defId);

    List<Price> GetUpgradePrice(int startDefId, int endDefId);

    ItemData CreateNewItemData(int defId, long amount, bool withLog);

    List<Reward> GetDisassembleRewards(int defId, long amount);

    /// <summary>
    /// Null when no stack of the type has an amount above 0.
    /// </summary>
    ItemData? GetBestItem(ItemType type);
}
