/*
 * Keeps each owned weapon in two lists: the stored record in Data.Weapons and a calculated
 * WeaponData built from it in PlayerWeapons. LoadSessionData rebuilds the second list from the
 * first, and adding or removing a weapon changes both, so they must stay in step. Adding, removing
 * and levelling write a log event first, and EventAggregator announces a change only after it is
 * made, so listeners see the finished state. Default weapons sit in a dictionary of their own and
 * never count as owned.
 */
using QuillMoor.Common;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>The player's weapons under "weapon_storage", a level-1 default weapon per definition, and the weapon storage.</summary>
public sealed partial class WeaponModel : GameModel, IWeaponModel
{
    private readonly WeaponsSessionModel _weaponsSessionModel = new();
    private readonly Dictionary<string, WeaponData> _defaultWeapons = new(StringComparer.Ordinal);
    private readonly WeaponsDefModel _weaponsDefModel;

    public WeaponModel(GameContext context)
        : base(context)
    {
        _weaponsDefModel = context.DefinitionsModel.WeaponsDefModel;
        RegisterState(new KeyedEnvelope<WeaponsSessionData>("weapon_storage"), _weaponsSessionModel);
    }

    public List<WeaponData> PlayerWeapons { get; } = new();

    public IReadOnlyList<WeaponData> PlayerWeaponsReadOnly => PlayerWeapons;

    /// <summary>
    /// Asked of the session model on each use, so no reference to an earlier record is held here.
    /// </summary>
    private WeaponsSessionData Data => _weaponsSessionModel.GetData();

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    public override void LoadSessionData()
    {
        // Loading can run again on the same model, and without this each weapon would be listed
        // twice.
        PlayerWeapons.Clear();
        foreach (var record in Data.Weapons)
        {
            // Null entries get no weapon object but stay in the stored list.
            if (record != null)
            {
                PlayerWeapons.Add(new WeaponData(_weaponsDefModel.GetDefinition(record.DefId, false, true), record, Definitions));
            }
        }

        foreach (var row in _weaponsDefModel.GetDefinitions())
        {
            // The first row listed for an id_weapon supplies its default; later rows with that id,
            // and later loads, leave it alone.
            if (row.id_weapon != null && !_defaultWeapons.ContainsKey(row.id_weapon))
            {
                _defaultWeapons[row.id_weapon] = CreateNewWeaponData(row.def_id, 1);
            }
        }

        // Calculated here too, so a restored state after a failed command is complete at once.
        PlayerWeapons.ForEach(w => w.Calculate(Definitions));
    }

    public int GetCount() => PlayerWeapons.Count;

    /// <summary>The player's weapon, or an empty weapon (instance id 0) with a warning.</summary>
    public WeaponData GetWeaponById(int instId)
    {
        var weapon = PlayerWeapons.Find(w => w.InstId == instId);
        if (weapon != null)
        {
            return weapon;
        }

        Log.Warning("Weapon with id " + instId + " is not in player's weapon list!");
        // Callers test IsEmpty on the result, as Merge and the sell command do, and not for null.
        return new WeaponData(null, null, Definitions);
    }

    public WeaponData GetWeapon(int instId) => GetWeaponById(instId);

    /// <summary>The player's weapons of that profession that no hero carries.</summary>
    public List<WeaponData> GetWeapons(ProfessionType profession) =>
        PlayerWeapons.Where(w => w.GetWeaponProfession() == profession && w.EquippedBy < 1).ToList();

    /// <summary>
    /// The dictionary is filled by LoadSessionData, so this throws before the first load as well as
    /// for an id that no row has.
    /// </summary>
    public WeaponData GetDefaultWeapon(string weaponId) =>
        _defaultWeapons.GetValueOrDefault(weaponId) ?? throw new InvalidOperationException("WeaponModel.GetDefaultWeapon missing data for: " + weaponId);

    /// <summary>
    /// The row is looked up by the enum member's name, so renaming a member breaks the lookup.
    /// </summary>
    public int MaxWeaponLevel(WeaponQualityType quality) => Definitions.WeaponQualitiesDefModel.GetDefinition(quality.ToString(), false, true)!.max_level;

    /// <summary>An unowned, calculated weapon for previews.</summary>
    public WeaponData CreateNewWeaponData(int defId, int level) => WeaponData.CreateCalculated(_weaponsDefModel.GetDefinition(defId, false, true)!, level, Definitions);

    /// <summary>
    /// Storage capacity is not checked here; IsEnoughStorageCapacity answers that separately.
    /// </summary>
    public WeaponData AddNewWeapon(int defId, int level)
    {
        // Levels below 1 are raised, so 0 and -3 both store 1, the lowest level that the record's
        // Validate accepts.
        var record = new WeaponSessionData { InstId = Context.InstanceIdModel.GenerateNextId(), DefId = defId, Level = Math.Max(1, level) };
        var weapon = new WeaponData(_weaponsDefModel.GetDefinition(defId, false, true), record, Definitions);
        weapon.Calculate(Definitions);
        SaveLogEvent(new WeaponAddedEventLog { InstId = record.InstId, DefId = defId });
        Data.Weapons.Add(record);
        PlayerWeapons.Add(weapon);
        EventAggregator.Trigger(new OnWeaponAddedEvent { WeaponData = weapon });
        return weapon;
    }

    public void RemoveWeapon(int instId)
    {
        // The stored record decides whether the weapon is owned. An unknown id ends here with no
        // log entry and no event.
        var record = Data.Weapons.Find(w => w != null && w.InstId == instId);
        if (record == null)
        {
            return;
        }

        SaveLogEvent(new WeaponRemovedEventLog { InstId = instId, DefId = record.DefId });
        Data.Weapons.Remove(record);
        // Held in a local so that the event can still hand the weapon to listeners after both
        // lists have dropped it.
        var weapon = PlayerWeapons.Find(w => w.InstId == instId);
        if (weapon != null)
        {
            PlayerWeapons.Remove(weapon);
            // Runs once per removed weapon, so a merge that uses up three weapons calls the
            // scheduler three times.
            Context.EventsDispatchScheduler.ScheduleEvent(typeof(WeaponsRemovedEvent));
            EventAggregator.Trigger(new OnWeaponRemovedEvent { WeaponData = weapon });
        }
    }

    /// <summary>
    /// Stores level and experience exactly as given, with no check against the quality's cap; Merge
    /// passes MaxWeaponLevel when it works them out.
    /// </summary>
    public void LevelUpWeapon(int instId, int level, long xp)
    {
        var weapon = PlayerWeapons.Find(w => w.InstId == instId);
        if (weapon?.Session == null)
        {
            return;
        }

        SaveLogEvent(new WeaponLevelUpedEventLog { InstId = instId, Level = level, Xp = xp });
        // Only Session is written, not Data.Weapons, so the new level is saved only as long as
        // Session is the listed record itself.
        weapon.Session.Level = level;
        weapon.Session.Xp = xp;
        // Must come before the event, or listeners would read stats of the old level.
        weapon.Calculate(Definitions);
        EventAggregator.Trigger(new OnWeaponLevelUpedEvent { WeaponData = weapon });
    }

    /// <summary>
    /// Changes only this weapon: another weapon that the hero already carries is not released here.
    /// An unowned id does nothing.
    /// </summary>
    public void EquipWeapon(int instId, int heroInstId)
    {
        var weapon = PlayerWeapons.Find(w => w.InstId == instId);
        if (weapon != null)
        {
            weapon.SetEquipped(heroInstId);
            EventAggregator.Trigger(new OnWeaponEquipEvent { WeaponData = weapon });
        }
    }

    public void UnEquipWeapon(WeaponData weapon)
    {
        // An empty weapon has instance id 0 and is passed over without an event.
        if (weapon.InstId != 0)
        {
            // Hero id 0 means unworn, which GetWeapons tests as EquippedBy below 1.
            weapon.SetEquipped(0);
            EventAggregator.Trigger(new OnWeaponUnEquipEvent { WeaponData = weapon });
        }
    }

    /// <summary>The best unworn weapon of the profession, when it beats the current one's damage.</summary>
    public WeaponData? GetBestOfBetterWeapons(ProfessionType profession, WeaponData? current)
    {
        var candidates = GetWeapons(profession);
        if (candidates.Count == 0)
        {
            return null;
        }

        // GetWeapons returns a new list, so sorting it leaves the order of PlayerWeapons alone.
        // The comparer puts the highest damage first, which makes index 0 the best.
        candidates.Sort(SortByDps);
        var best = candidates[0];
        // The comparison is strict, so at 120 against 120 the current weapon stays and null is
        // returned. Without a current weapon the best candidate is taken whatever its damage.
        return current == null || best.GetBasicStat(StatName.Dps) > current.GetBasicStat(StatName.Dps) ? best : null;
    }

    /// <summary>The rows weapon screens draw: the positive basic stats of that level in stat order, then the bonus entries.</summary>
    public List<StatData> GetWeaponStats(WeaponData weapon, int level)
    {
        var rows = new List<StatData>();
        // Worked out for the requested level, while the other basic stats are read from the weapon
        // as it was last calculated.
        var dps = weapon.CalculateDps(Definitions, level);
        foreach (var stat in Enum.GetValues<StatName>())
        {
            var value = stat == StatName.Dps ? dps : weapon.GetBasicStat(stat);
            if (value > 0)
            {
                var text = stat switch
                {
                    StatName.Range => weapon.Definition.range_text,
                    StatName.AtkSpeed => weapon.Definition.attack_speed_text,
                    _ => null,
                };
                rows.Add(new StatData(Definitions.StatsDefModel.GetDefinition(stat.ToString(), false, true)!, value, text, false));
            }
        }

        foreach (var entries in weapon.AdvancedStats.Values)
        {
            rows.AddRange(entries);
        }

        return rows;
    }

    /// <summary>
    /// Comparing y to x gives descending order: levels 3, 9, 5 sort as 9, 5, 3. The two comparers
    /// below do the same and use this one to break ties.
    /// </summary>
    public static int SortByLevel(WeaponData x, WeaponData y) => y.GetLevel().CompareTo(x.GetLevel());

    public static int SortByDps(WeaponData x, WeaponData y)
    {
        var byDps = y.GetBasicStat(StatName.Dps).CompareTo(x.GetBasicStat(StatName.Dps));
        return byDps != 0 ? byDps : SortByLevel(x, y);
    }

    public static int SortByRarityLevel(WeaponData x, WeaponData y)
    {
        var byQuality = y.QualityInt.CompareTo(x.QualityInt);
        return byQuality != 0 ? byQuality : SortByLevel(x, y);
    }

    /// <summary>Empties the stored record and the objects built from it.</summary>
    public void Reset()
    {
        // Record and objects are emptied together, or PlayerWeapons would list weapons with no
        // stored record. Default weapons stay, since they come from definitions and not from the
        // player's data.
        _weaponsSessionModel.Reset();
        PlayerWeapons.Clear();
    }
}
