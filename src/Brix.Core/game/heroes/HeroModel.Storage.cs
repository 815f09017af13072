/*
 * Works out how many heroes the player can hold and what the next storage level offers and costs.
 * Capacity is the level row's value plus a VIP bonus, and free space is measured against
 * PlayerHeroes.
 */
namespace QuillMoor.Game;

public sealed partial class HeroModel
{
    public int GetStorageCapacity() =>
        Definitions.HeroStorageLevelsDefModel.GetDefinition(StorageLevel, false, true)!.capacity + GetHeroStorageIncreasedCapacity();

    /// <summary>
    /// Held at 0 when the player owns more heroes than fit.
    /// </summary>
    public int GetFreeStorageSpace() => Math.Max(0, GetStorageCapacity() - PlayerHeroes.Count);

    /// <summary>
    /// Adding nothing succeeds even when storage is overfull.
    /// </summary>
    public bool IsEnoughStorageCapacity(int amount) => amount == 0 || PlayerHeroes.Count + amount <= GetStorageCapacity();

    /// <summary>
    /// Takes the nearest higher level, so gaps are fine: from 1 with rows 1, 3 and 4 it gives 3.
    /// Null at the top.
    /// </summary>
    public HeroStorageLevelData? GetNextStorageLevelDefinition() =>
        Definitions.HeroStorageLevelsDefModel.GetDefinitions().Where(r => r.level > StorageLevel).MinBy(r => r.level);

    // A record whose storage was never set (level 0: a player before the start profile) holds the lowest level.
    private int StorageLevel => Data.StorageLevel == 0 && Definitions.HeroStorageLevelsDefModel.GetDefinitions().MinBy(r => r.level) is { } lowest
        ? lowest.level
        : Data.StorageLevel;

    public bool CanUpgradeStorage() => GetNextStorageLevelDefinition() != null;

    /// <summary>
    /// Call only when CanUpgradeStorage is true, as with GetPriceOfStorageUpgrade.
    /// </summary>
    public int GetNextStorageCapacity() => GetNextStorageLevelDefinition()!.capacity + GetHeroStorageIncreasedCapacity();

    public List<Price> GetPriceOfStorageUpgrade()
    {
        var next = GetNextStorageLevelDefinition()!;
        return new List<Price> { new(PriceType.Currencies, Definitions.CurrencyDefModel.GetDefinition(next.price_id, false, true)!.def_id, next.price_amount) };
    }

    /// <summary>
    /// The stored value, which can be 0 where StorageLevel substitutes the lowest row.
    /// </summary>
    public int GetHeroesStorageLevel() => Data.StorageLevel;

    public void SetHeroesStorageLevel(int level)
    {
        Data.StorageLevel = level;
        EventAggregator.Trigger(new OnStorageCapacityChangedEvent());
    }

    private int GetHeroStorageIncreasedCapacity() => Context.VIPModelFull.GetHeroStorageIncreasedCapacity();
}
