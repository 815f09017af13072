/*
 * Keeps two views of the player's heroes in step: the stored records in Data.Heroes and the live
 * HeroData objects in PlayerHeroes built around them. Loading rebuilds the objects from the
 * records, then binds weapons and computes stats. A new hero goes from AddNewHero through
 * AddHeroFromSessionData into both lists, and RemoveHero takes it out of both. Stats are not
 * refreshed by themselves: whoever changes a record, weapon or item must call CalculateHeroStats
 * afterwards. Changes are announced through EventAggregator.
 */
namespace QuillMoor.Game;

/// <summary>
/// The player's heroes under "hero_storage": creates and removes them, keeps their stats computed, and holds the
/// progression, retirement, lock and equipment rules. Each hero object is bound to the very record stored.
/// </summary>
public sealed partial class HeroModel : GameModel, IHeroModel
{
    private readonly HeroesSessionModel _heroesSessionModel = new();

    public HeroModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<HeroesSessionData>("hero_storage"), _heroesSessionModel);
    }

    public enum HeroSource
    {
        Summon = 0,
        Shard = 1,
        TimedReward = 2,
        EnergyBar = 3,
    }

    public enum RemovedHeroSource
    {
        Disassemble = 0,
        Evolve = 1,
    }

    /// <summary>
    /// Its order decides what GetNextHeroId and GetPrevHeroId return by default.
    /// </summary>
    public List<HeroData> PlayerHeroes { get; } = new();

    /// <summary>
    /// A live view of the same list, not a copy.
    /// </summary>
    public IReadOnlyList<HeroData> PlayerHeroesReadOnly => PlayerHeroes;

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    private HeroesSessionData Data => _heroesSessionModel.GetData();

    public override void LoadSessionData()
    {
        // Cleared first, so loading again does not double the heroes.
        PlayerHeroes.Clear();
        foreach (var record in Data.Heroes)
        {
            if (record != null)
            {
                // Records saved before heroes kept their owner are the player's own.
                if (record.PlayerId == -1)
                {
                    record.PlayerId = Context.PlayerModel.GetPlayerId();
                }

                // With isNew false the record is not appended to Data.Heroes, which this loop is
                // enumerating, and neither the added event nor a log entry is produced. Stats wait
                // until the weapons are bound.
                AddHeroFromSessionData(record, false, false);
            }
        }

        // Weapons are bound and stats computed here as well, so a state restored after a failed command is whole.
        BindWeaponsAndCalculate();
    }

    /// <summary>
    /// Binds and computes again before the base start, so weapon references and stats from loading
    /// are replaced by current ones.
    /// </summary>
    public override void Start()
    {
        BindWeaponsAndCalculate();
        base.Start();
    }

    /// <summary>Every hero's portrait, then its enemy portrait, each once.</summary>
    public override IList<string>? GetAssetsToPreload()
    {
        var assets = new List<string>();
        foreach (var hero in PlayerHeroes)
        {
            foreach (var icon in new[] { hero.GetIcon(), hero.GetEnemyIcon() })
            {
                if (!string.IsNullOrEmpty(icon) && !assets.Contains(icon))
                {
                    assets.Add(icon);
                }
            }
        }

        return assets;
    }

    /// <summary>
    /// An unknown id gives null, or an exception when withError is set.
    /// </summary>
    public HeroData? GetHeroById(int instId, bool withError)
    {
        var hero = PlayerHeroes.Find(h => h.InstId == instId);
        return hero != null || !withError ? hero : throw new InvalidOperationException("Hero with id " + instId + " is not in player's hero list!");
    }

    public HeroData? GetHero(int instId) => GetHeroById(instId, false);

    public HeroData GetHeroChecked(int instId) => GetHeroById(instId, true)!;

    /// <summary>
    /// Asks for one particular hero by instance id, while the string overload asks for any hero of
    /// a definition.
    /// </summary>
    public bool HasHero(int instId) => PlayerHeroes.Exists(h => h.InstId == instId);

    public bool HasHero(string defId) => PlayerHeroes.Exists(h => h.DefId == defId);

    public int GetCount() => PlayerHeroes.Count;

    public int MaxHeroLevel => Definitions.ConstantDefModel.Constants.max_hero_level;

    /// <summary>The worn weapon, else the default weapon of the hero's row.</summary>
    public WeaponData GetWeapon(HeroData hero) => hero.Weapon ?? Context.WeaponModel.GetDefaultWeapon(hero.GetDefaultWeaponId());

    /// <summary>
    /// Null when no weapon is worn; unlike the overload taking a hero, it does not fall back to the
    /// default weapon.
    /// </summary>
    public WeaponData? GetWeapon(int instId) => GetHeroChecked(instId).Weapon;

    public double GetBonusStatValue(HeroData hero, QuillMoor.FightCore.StatName stat) => GetWeapon(hero).GetBonusStatValue(stat);

    /// <summary>
    /// Returns the item's data, looked up from the id worn in that slot.
    /// </summary>
    public ItemData GetEquippedItemId(HeroData hero, ItemType type) => Context.ItemModel.GetItemsById(hero.GetEquippedItemId(type));

    /// <summary>A new record; at a bracket's cap it starts with the advance due.</summary>
    public static HeroSessionData CreateHeroSessionData(DefinitionsModel definitions, int defId, int level, int stars, int instId, int playerId, bool check)
    {
        // Passing true looks up the level itself. With false, level 20 would find the bracket for
        // 21, and the cap comparison below could never match.
        var bracket = definitions.HeroAdvancingDefModel.GetDefinition(level, true, stars, check);
        return new HeroSessionData
        {
            InstId = instId,
            PlayerId = playerId,
            DefId = defId,
            Level = level,
            Stars = stars,
            IsAdvanceNeeded = bracket != null && bracket.max_level == level,
        };
    }

    /// <summary>
    /// Without newInstance no id is used up: the record gets id 0 and owner -1, which marks it as
    /// unowned, and HeroSessionData.Validate would refuse it.
    /// </summary>
    public HeroSessionData CreateHeroSessionData(int defId, int level, int stars, bool newInstance) =>
        CreateHeroSessionData(Definitions, defId, level, stars, newInstance ? Context.InstanceIdModel.GenerateNextId() : 0, newInstance ? Context.PlayerModel.GetPlayerId() : -1, true);

    /// <summary>
    /// Builds the object around the given record without copying it and does not add it to
    /// PlayerHeroes. Without a record, or with calculate false, the stats remain uncomputed.
    /// </summary>
    public HeroData CreateHeroData(HeroDefData row, HeroSessionData? record, bool unlockIcon, bool calculate)
    {
        var hero = new HeroData(row, record, Definitions);
        if (record != null && calculate)
        {
            CalculateHeroStats(hero, false);
        }

        EventAggregator.Trigger(new OnNewHeroEvent { HeroData = hero, UnlockPlayerIcon = unlockIcon });
        return hero;
    }

    /// <summary>A preview of a hero the player does not own.</summary>
    public HeroData CreateNewHeroData(int defId, int level, int stars)
    {
        // The requested stars are raised to the row's minimum: asking for 1 star of a hero
        // starting at 3 gives 3.
        var row = Definitions.HeroDefModel.GetDefinition(defId, false, true)!;
        return CreateHeroData(row, CreateHeroSessionData(defId, level, Math.Max(stars, row.stars), false), false, true);
    }

    /// <summary>A hero for a given record wearing the given weapon (the scripted intro fight), equipped as the equip command does.</summary>
    public HeroData CreateHeroDataWithWeapon(HeroDefData row, HeroSessionData record, WeaponData weapon)
    {
        var hero = CreateHeroData(row, record, false, true);
        EquipWeapon(hero, weapon);
        // The first calculation ran before the weapon was worn, so the stats are computed again.
        CalculateHeroStats(hero, false);
        return hero;
    }

    /// <summary>A hero built and computed with the given definitions only (fight sides, the calculation server).</summary>
    public static HeroData CreateHeroData(HeroDefData row, HeroSessionData? record, WeaponData? weapon, DefinitionsModel definitions, Func<string, WeaponData> defaultWeapon)
    {
        var hero = new HeroData(row, record, definitions);
        // The weapon must be in place before Calculate for the stats to include it.
        hero.EquipWeapon(weapon, false);
        hero.Calculate(definitions, defaultWeapon);
        return hero;
    }

    /// <summary>
    /// The isNew flag separates a gained hero from a loaded one: only a gained hero is calculated
    /// at once, announced, logged and stored. A record with an unknown definition throws before
    /// either list changes.
    /// </summary>
    public HeroData AddHeroFromSessionData(HeroSessionData record, bool unlockIcon, bool isNew)
    {
        var row = Definitions.HeroDefModel.GetDefinition(record.DefId, false, true)
            ?? throw new InvalidDataException("Missing hero definition: " + record.DefId);

        // Records saved before stars were kept could hold fewer than the row's minimum.
        record.Stars = Math.Max(record.Stars, row.stars);
        var hero = CreateHeroData(row, record, unlockIcon, isNew);
        // The added event is triggered before the record joins Data.Heroes, so handlers should
        // look in PlayerHeroes.
        AddHeroData(hero, isNew);
        // A record whose id is already stored is neither logged nor appended again.
        if (isNew && !Data.Heroes.Exists(h => h != null && h.InstId == record.InstId))
        {
            SaveLogEvent(new HeroAddedEventLog { InstId = record.InstId, DefId = record.DefId });
            Data.Heroes.Add(record);
        }

        return hero;
    }

    /// <summary>
    /// Extends only the live list; storing the record is left to the caller.
    /// </summary>
    public void AddHeroData(HeroData hero, bool withEvent)
    {
        PlayerHeroes.Add(hero);
        if (withEvent)
        {
            EventAggregator.Trigger(new OnHeroAddedEvent { HeroData = hero });
        }
    }

    /// <summary>
    /// Creates an owned hero with a fresh instance id. Storage capacity is not consulted here.
    /// </summary>
    public HeroData AddNewHero(int defId, int level, int stars)
    {
        var row = Definitions.HeroDefModel.GetDefinition(defId, false, true)!;
        var record = CreateHeroSessionData(defId, level, Math.Max(stars, row.stars), true);
        return AddHeroFromSessionData(record, true, true);
    }

    /// <summary>
    /// Adds a batch and reports it once. A definition counts as not seen when the player held no hero of it
    /// before the batch (the badge feature that remembers seen heroes is not part of the game state yet).
    /// </summary>
    public List<HeroData> AddNewHeroes(IReadOnlyList<HeroIdWithStars> heroes, HeroSource source, int gacha)
    {
        var added = new List<HeroData>();
        var notSeen = new List<int>();
        foreach (var entry in heroes)
        {
            // Must run before AddNewHero, which would make every definition look owned. For ids 5,
            // 7, 5 with 7 already owned, notSeen ends as just 5.
            if (!PlayerHeroes.Exists(h => h.def_id == entry.HeroDefId) && !notSeen.Contains(entry.HeroDefId))
            {
                notSeen.Add(entry.HeroDefId);
            }

            added.Add(AddNewHero(entry.HeroDefId, 1, entry.TargetStars));
        }

        // A single hero is reported as new even if owned before, so ContainsNotSeenHeroes is the
        // value to test. In larger batches each unseen definition is represented by its first
        // copy.
        var newHeroes = added.Count == 1 ? added : notSeen.Select(id => added.First(h => h.def_id == id)).ToList();
        // Follows the OnNewHeroEvent and OnHeroAddedEvent already triggered for each hero in the
        // batch.
        EventAggregator.Trigger(new OnHeroesAddedEvent
        {
            Heroes = added,
            NewHeroes = newHeroes,
            ContainsNotSeenHeroes = notSeen.Count > 0,
            HeroSource = source,
            Gacha = gacha,
        });
        return added;
    }

    public void RemoveHero(int instId, RemovedHeroSource source)
    {
        // An unknown id throws here, before anything is logged or removed.
        var hero = GetHeroChecked(instId);
        SaveLogEvent(new HeroRemovedEventLog { InstId = instId, DefId = hero.def_id });
        Data.Heroes.RemoveAll(h => h != null && h.InstId == instId);
        PlayerHeroes.Remove(hero);
        // Scheduled by type alone, so it carries no data; the event triggered next hands over the
        // hero, which can no longer be found by id.
        Context.EventsDispatchScheduler.ScheduleEvent(typeof(HeroesRemovedEvent));
        EventAggregator.Trigger(new OnHeroRemovedEvent { HeroData = hero, RemovedHeroSource = source });
    }

    /// <summary>
    /// Pass withEvent as false for heroes still being set up or restored, so that no
    /// OnRecalculatedEvent is sent.
    /// </summary>
    public void CalculateHeroStats(HeroData hero, bool withEvent)
    {
        hero.Calculate(Definitions, Context.WeaponModel.GetDefaultWeapon);
        if (withEvent)
        {
            EventAggregator.Trigger(new OnRecalculatedEvent { HeroData = hero });
        }
    }

    public void CalculateHeroStats(int instId) => CalculateHeroStats(GetHeroChecked(instId), true);

    /// <summary>
    /// Takes the id of the hero wearing the weapon, not of the weapon.
    /// </summary>
    public void OnWeaponLevelUp(int instId) => CalculateHeroStats(instId);

    public void OnItemLevelUp(HeroData hero) => CalculateHeroStats(hero, true);

    /// <summary>
    /// Compares ids as text by character code, so "10" comes before "9".
    /// </summary>
    public static int SortByID(HeroData x, HeroData y) => string.CompareOrdinal(x.DefId, y.DefId);

    /// <summary>
    /// Swapping x and y puts the strongest first; equal power falls back to the id, which keeps
    /// different definitions in a stable order.
    /// </summary>
    public static int SortByPowerDescending(HeroData x, HeroData y)
    {
        var byPower = y.Power.CompareTo(x.Power);
        return byPower != 0 ? byPower : SortByID(x, y);
    }

    public static int SortByPowerAscending(HeroData x, HeroData y)
    {
        var byPower = x.Power.CompareTo(y.Power);
        return byPower != 0 ? byPower : SortByID(x, y);
    }

    /// <summary>
    /// Highest level first, then highest power, then id.
    /// </summary>
    public static int SortByLevel(HeroData x, HeroData y)
    {
        var byLevel = y.GetLevel().CompareTo(x.GetLevel());
        return byLevel != 0 ? byLevel : SortByPowerDescending(x, y);
    }

    public static int SortByStars(HeroData x, HeroData y)
    {
        var byStars = y.GetStars().CompareTo(x.GetStars());
        return byStars != 0 ? byStars : SortByPowerDescending(x, y);
    }

    /// <summary>
    /// Wraps around: in a list of ids 4, 8, 15 the hero after 15 is 4. A hero not in the list leads
    /// to the first entry, and an empty list gives 0.
    /// </summary>
    public int GetNextHeroId(HeroData hero, IReadOnlyList<HeroData>? list = null)
    {
        list ??= PlayerHeroes;
        if (list.Count == 0)
        {
            return 0;
        }

        var index = IndexOf(list, hero.InstId);
        return index < 0 || index == list.Count - 1 ? list[0].InstId : list[index + 1].InstId;
    }

    public int GetPrevHeroId(HeroData hero, IReadOnlyList<HeroData>? list = null)
    {
        list ??= PlayerHeroes;
        if (list.Count == 0)
        {
            return 0;
        }

        var index = IndexOf(list, hero.InstId);
        // Index 0 and the -1 of a hero not in the list both lead to the last entry.
        return index <= 0 ? list[^1].InstId : list[index - 1].InstId;
    }

    /// <summary>Empties the stored record and the objects built from it.</summary>
    public void Reset()
    {
        // Both sides are emptied together, since live heroes without stored records would no
        // longer be saved.
        _heroesSessionModel.Reset();
        PlayerHeroes.Clear();
    }

    /// <summary>
    /// Matches by instance id, so another HeroData object for the same hero is found as well.
    /// </summary>
    private static int IndexOf(IReadOnlyList<HeroData> list, int instId)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].InstId == instId)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Needs the player's weapons to be loaded already, because an equipped id without a matching
    /// weapon throws. A weapon id of 0 means none is equipped and skips the binding.
    /// </summary>
    private void BindWeaponsAndCalculate()
    {
        foreach (var hero in PlayerHeroes)
        {
            var weaponId = hero.GetWeaponId();
            if (weaponId != 0)
            {
                var weapon = Context.WeaponModel.PlayerWeapons.Find(w => w.InstId == weaponId)
                    ?? throw new InvalidDataException("Equip Weapon [HeroInstID=" + hero.InstId + "]: missing WeaponInstId = " + weaponId);
                hero.EquipWeapon(weapon, false);
            }

            // Comes after the binding so that the worn weapon counts, and stays silent because
            // this is a restore.
            CalculateHeroStats(hero, false);
        }
    }

    /// <summary>A hero definition and the stars it is created with.</summary>
    public readonly record struct HeroIdWithStars(int HeroDefId, int TargetStars);
}
