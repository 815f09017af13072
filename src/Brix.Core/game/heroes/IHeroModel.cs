/*
 * Gives screens hero lookups, previews, prices, rewards and storage figures, without the changing
 * calls, such as LevelUpHero or EquipWeaponFromStorage, that the commands make on the context's
 * HeroModel.
 */
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>What screens read of the player's heroes (the ordering functions are the static ones of <see cref="HeroModel"/>).</summary>
public interface IHeroModel
{
    IReadOnlyList<HeroData> PlayerHeroesReadOnly { get; }

    HeroData CreateHeroDataWithWeapon(HeroDefData row, HeroSessionData record, WeaponData weapon);

    HeroData CreateNewHeroData(int defId, int level, int stars);

    HeroData CreateHeroData(HeroDefData row, HeroSessionData? record, bool unlockIcon, bool calculate);

    /// <summary>
    /// Null is a possible answer here; the commands that need a hero go through GetHeroChecked
    /// instead.
    /// </summary>
    HeroData? GetHero(int instId);

    ItemData GetEquippedItemId(HeroData hero, ItemType type);

    WeaponData GetWeapon(HeroData hero);

    WeaponData? GetWeapon(int instId);

    List<Reward> GetDisassembleRewards(int instId, bool altar);

    /// <summary>
    /// Takes a level, not a hero id: LevelUpHeroCommand passes the hero's level from before the
    /// change.
    /// </summary>
    List<Price> GetLevelUpPrice(int currentLevel);

    List<Price> GetAdvancePrice(int instId);

    List<int> GetEquippedItems(int instId);

    int GetNextHeroId(HeroData hero, IReadOnlyList<HeroData>? list = null);

    int GetPrevHeroId(HeroData hero, IReadOnlyList<HeroData>? list = null);

    int GetCount();

    double GetBonusStatValue(HeroData hero, StatName stat);

    bool HasHero(string defId);

    /// <summary>
    /// AdvanceHeroCommand pairs this with PriceModel.CheckAmount before it pays.
    /// </summary>
    bool CanAdvance(int instId);

    bool CanlevelUp(int instId);

    bool CanEvolve(int instId);

    bool MaxLevelReached(int instId);

    int GetMaxLevelBeforeEvolve(int instId);

    int GetStorageCapacity();

    List<Price> GetPriceOfStorageUpgrade();

    int GetNextStorageCapacity();

    /// <summary>
    /// UpgradeHeroesStorageCommand asks this before it reads the price and the next level.
    /// </summary>
    bool CanUpgradeStorage();

    bool IsEnoughStorageCapacity(int amount);

    int GetFreeStorageSpace();

    int MaxHeroLevel { get; }

    bool HasEquippedItemOrWeapon(int instId);

    RewardsDictionary GetRetirementRewardsMap(RewardsDictionary rewards, IReadOnlyList<int> instIds, bool altar, bool allRewards);
}
