/*
 * Works out how many weapons the player may hold and what the next storage level costs. Capacity
 * is that of the effective storage level plus the VIP bonus, and the next level is the lowest
 * defined one above it, so gaps in the numbering do no harm.
 */
namespace QuillMoor.Game;

public sealed partial class WeaponModel
{
    public int GetStorageCapacity() =>
        Definitions.WeaponStorageLevelsDefModel.GetDefinition(StorageLevel, false, true)!.capacity + VipStorage();

    public WeaponStorageLevelData? GetNextStorageLevelDefinition() =>
        Definitions.WeaponStorageLevelsDefModel.GetDefinitions().Where(r => r.level > StorageLevel).MinBy(r => r.level);

    // A record whose storage was never set (level 0: a player before the start profile) holds the lowest level.
    private int StorageLevel => Data.StorageLevel == 0 && Definitions.WeaponStorageLevelsDefModel.GetDefinitions().MinBy(r => r.level) is { } lowest
        ? lowest.level
        : Data.StorageLevel;

    public bool CanUpgradeStorage() => GetNextStorageLevelDefinition() != null;

    public int GetNextStorageCapacity() => GetNextStorageLevelDefinition()!.capacity + VipStorage();

    /// <summary>
    /// Needs a next level, so ask CanUpgradeStorage first: at the top level there is no row to read
    /// a price from.
    /// </summary>
    public Price GetPriceOfStorageUpgrade()
    {
        var next = GetNextStorageLevelDefinition()!;
        return new Price(PriceType.Currencies, Definitions.CurrencyDefModel.GetDefinition(next.price_id, false, true)!.def_id, next.price_amount);
    }

    /// <summary>
    /// Adding nothing passes even when the storage is overfull. With 48 weapons and a capacity of
    /// 50, 2 more fit and 3 do not.
    /// </summary>
    public bool IsEnoughStorageCapacity(int amount) => amount == 0 || PlayerWeapons.Count + amount <= GetStorageCapacity();

    /// <summary>
    /// Held at 0 because AddNewWeapon does not check capacity, so the count can exceed it.
    /// </summary>
    public int GetFreeStorageSpace() => Math.Max(0, GetStorageCapacity() - PlayerWeapons.Count);

    /// <summary>
    /// Returns the stored level as it is, so it can be 0 while the capacity is that of the lowest
    /// defined level.
    /// </summary>
    public int GetWeaponsStorageLevel() => Data.StorageLevel;

    public void SetWeaponsStorageLevel(int level)
    {
        Data.StorageLevel = level;
        EventAggregator.Trigger(new OnStorageCapacityChangedEvent());
    }

    // The VIP level's weapon storage benefit; none below VIP level 1.
    private int VipStorage() => Context.VIPModelFull.GetWeaponsStorageIncreasedCapacity();
}
