/*
 * Lookups, previews and storage figures for the player's weapons. The WeaponData objects handed
 * out are mutable, so a caller should not set experience or equipment through them just to display
 * something.
 */
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>What screens read of the player's weapons.</summary>
public interface IWeaponModel
{
    IReadOnlyList<WeaponData> PlayerWeaponsReadOnly { get; }

    WeaponData GetWeapon(int instId);

    List<WeaponData> GetWeapons(ProfessionType profession);

    List<StatData> GetWeaponStats(WeaponData weapon, int level);

    int GetCount();

    WeaponData CreateNewWeaponData(int defId, int level);

    WeaponData GetDefaultWeapon(string weaponId);

    /// <summary>
    /// The only weapon lookup here declared to return null, so handle that case.
    /// </summary>
    WeaponData? GetBestOfBetterWeapons(ProfessionType profession, WeaponData? current);

    bool CanUpgradeStorage();

    int GetStorageCapacity();

    int GetNextStorageCapacity();

    bool IsEnoughStorageCapacity(int amount);

    Price GetPriceOfStorageUpgrade();

    int MaxWeaponLevel(WeaponQualityType quality);

    int GetFreeStorageSpace();
}
