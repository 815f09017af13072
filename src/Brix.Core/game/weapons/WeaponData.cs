/*
 * Joins a weapon's definition row, its stored record and its level row. The constructor only binds
 * the row and record; Calculate must run before the basic stats, fuse value or sell reward are
 * meaningful, and again after the level or record changes. ApplyStat then adds the flat part of a
 * stat to a hero's value, and ApplyBonusStat puts the percentage part on it. GetNextLevelByXP
 * computes a level without storing it.
 */
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// One weapon bound to its row and its stored record: the basic stats of its level, its merge value, its sell
/// reward and the rules that turn gathered experience into levels. Also the default, enemy and preview weapons.
/// </summary>
public sealed class WeaponData : IWeaponDataReadOnly
{
    /// <summary>
    /// Indexed by the number of the StatName. Stats that Calculate does not write stay 0 and so add
    /// nothing in ApplyStat.
    /// </summary>
    private readonly double[] _basic = new double[Stats.Count];
    private readonly List<SkillDefData> _passives = new();
    private WeaponSessionData? _session;
    /// <summary>
    /// Set only by Calculate; until then GetSellRewards returns an empty list.
    /// </summary>
    private WeaponLevelDefData? _levelDefinition;

    public WeaponData(WeaponDefData? definition, WeaponSessionData? session, DefinitionsModel definitions)
    {
        SetDefinition(definition, definitions);
        SetSession(session);
    }

    public int InstId { get; private set; }

    /// <summary>An unowned weapon of that row and level, calculated (defaults, previews, other sides' weapons).</summary>
    public static WeaponData CreateCalculated(WeaponDefData row, int level, DefinitionsModel definitions)
    {
        var weapon = new WeaponData(row, new WeaponSessionData { DefId = row.def_id, Level = level }, definitions);
        weapon.Calculate(definitions);
        return weapon;
    }

    public string DefId { get; private set; } = string.Empty;

    /// <summary>
    /// Stays null when the constructor gets no row, so check HasDefinition before using the name,
    /// icon, profession or calculations.
    /// </summary>
    public WeaponDefData Definition { get; private set; } = null!;

    public bool HasDefinition => _rows != null;

#pragma warning disable IDE1006 // the name as the rows and the backend spell it
    public int def_id => _rows == null ? 0 : Definition.def_id;
#pragma warning restore IDE1006

    public long Xp
    {
        // Without a stored record this reads 0, and a written value is dropped.
        get => _session?.Xp ?? 0;
        set
        {
            if (_session != null)
            {
                _session.Xp = value;
            }
        }
    }

    public SkillDefData? BasicAttack { get; private set; }

    public SkillDefData? SpecialSkill { get; private set; }

    public IReadOnlyList<SkillDefData> PassiveSkills => _passives;

    public IReadOnlyDictionary<StatName, List<StatData>> AdvancedStats => _rows?.Stats ?? new Dictionary<StatName, List<StatData>>();

    public long XpForFuse { get; private set; }

    public WeaponQualityType WeaponQualityType => _rows?.QualityType ?? WeaponQualityType.Default;

    public int QualityInt => _rows == null ? 0 : (int)_rows.QualityType;

    public bool IsEquipped => _session != null && _session.EquippedBy > 0;

    public int EquippedBy => _session?.EquippedBy ?? 0;

    /// <summary>
    /// Looks at the instance id, not at the row: a weapon with a full definition but no instance id
    /// counts as empty.
    /// </summary>
    public bool IsEmpty => InstId == 0;

    public WeaponSessionData? Session => _session;

    /// <summary>
    /// Null exactly when no definition was given; HasDefinition and the fallback values above rest
    /// on this.
    /// </summary>
    private WeaponRows? _rows;

    public double GetBasicStat(StatName stat) => _basic[(int)stat];

    public string GetIcon() => Definition.icon;

    public string GetName() => Definition.name;

    /// <summary>
    /// A missing record or a stored level below 1 reads as level 1, without changing the record.
    /// </summary>
    public int GetLevel() => _session == null || _session.Level < 2 ? 1 : _session.Level;

    public double GetExpeditionRelativeEnergy() => _session?.ExpeditionRelativeEnergy ?? -1;

    public ProfessionType GetWeaponProfession() => EnumText.Parse<ProfessionType>(Definition.profession, Definition.id_weapon + " ProfessionType: " + Definition.profession);

    public void SetSession(WeaponSessionData? session)
    {
        // The stats keep the values of the previous record until Calculate is called.
        _session = session;
        InstId = session?.InstId ?? 0;
    }

    public void SetEquipped(int heroInstId)
    {
        if (_session != null)
        {
            // Equipped means an id above 0, so passing 0 takes the weapon off.
            _session.EquippedBy = heroInstId;
        }
    }

    /// <summary>The basic stats and merge value of the stored level.</summary>
    public void Calculate(DefinitionsModel definitions)
    {
        if (_session != null && _session.Level < 1)
        {
            // Writes the corrected level back into the stored record, so the level row lookup
            // below starts at 1.
            _session.Level = 1;
        }

        var level = _session?.Level ?? 1;
        _levelDefinition = definitions.WeaponLevelsDefModel.GetDefinition(level, false, true)!;
        _basic[(int)StatName.Dps] = CalculateDps(definitions, level);
        // Rounded up: a coefficient of 1.5 and 25 experience give 37.5, stored as 38.
        XpForFuse = (long)MathF.Ceiling(Definition.upgrade_cost_coef * _levelDefinition.xp_for_fuse);
        _basic[(int)StatName.Range] = Definition.range;
        _basic[(int)StatName.AtkSpeed] = Definition.attack_speed;
        _basic[(int)StatName.EnergyPerBasicAttack] = Definition.energy_per_basic_attack;
        _basic[(int)StatName.HitChance] = Definition.hit_chance;
        _basic[(int)StatName.TriggerChanceCoef] = 1;
    }

    public double CalculateDps(DefinitionsModel definitions, int level)
    {
        // Takes the level as an argument and stores nothing, so another level can be previewed
        // without touching the weapon.
        var levelRow = definitions.WeaponLevelsDefModel.GetDefinition(level, false, true)!;
        var quality = WeaponQualityType;
        // The enum member names are the keys of the quality and profession rows, so renaming a
        // member breaks these lookups.
        var qualityRow = definitions.WeaponQualitiesDefModel.GetDefinition(quality.ToString(), false, true)!;
        var profession = definitions.ProfessionsDefModel.GetDefinition(GetWeaponProfession().ToString(), false, true)!;
        float baseDps = quality switch
        {
            WeaponQualityType.Common => levelRow.dps_common,
            WeaponQualityType.Rare => levelRow.dps_rare,
            WeaponQualityType.Epic => levelRow.dps_epic,
            WeaponQualityType.Legendary => levelRow.dps_legendary,
            _ => 0,
        };
        // Rounded up once, at the end: a base of 50, a quality coefficient of 1.25 and a
        // profession coefficient of 1.5 give 93.75, so 94. A quality outside the four above gives
        // 0.
        return MathF.Ceiling(profession.weapon_dps_coef * (qualityRow.dps_coef * baseDps));
    }

    /// <summary>Walks gathered experience up through the level rows; the weapon's own coefficient prices every level.</summary>
    public NextLevelData GetNextLevelByXP(int level, long exps, DefinitionsModel definitions, int maxLevel)
    {
        while (true)
        {
            // The stop is an equality test, so the starting level must not be above maxLevel. At
            // the cap the leftover experience is kept and the share is reported as full.
            if (level == maxLevel)
            {
                return new NextLevelData(level, exps, 1);
            }

            var next = definitions.WeaponLevelsDefModel.GetDefinition(level + 1, false, false);
            if (next == null)
            {
                // No further level row exists, so the walk ends below the cap with a share of 0.
                return new NextLevelData(level, exps, 0);
            }

            var need = (long)MathF.Ceiling(Definition.upgrade_cost_coef * next.xp);
            // From level 3 with 250 experience and needs of 100 and 200, the walk reaches level 4
            // with 150 left and a share of 0.75. A need of 0 is passed for free when experience is
            // not negative, which keeps the division from meeting zero.
            if (exps < need)
            {
                return new NextLevelData(level, exps, (float)exps / need);
            }

            exps -= need;
            level++;
        }
    }

    /// <summary>The hero value plus this weapon's basic value and its flat bonus entries of the stat.</summary>
    public double ApplyStat(double heroStat, StatName stat)
    {
        var value = heroStat + _basic[(int)stat];
        if (_rows != null && _rows.Stats.TryGetValue(stat, out var entries))
        {
            foreach (var entry in entries)
            {
                // Takes exactly the entries that GetBonusStatValue leaves out, so no entry counts
                // in both: 100 from the hero, 20 basic and 5 flat give 125.
                if (!entry.IsPercentage && !entry.Definition.percentage_by_default)
                {
                    value += entry.Value;
                }
            }
        }

        return value;
    }

    /// <summary>
    /// The value with this weapon's percentage bonus of the stat (<see cref="GetBonusStatValue"/>) on it: a stat
    /// shown as a share gains the bonus share itself, any other stat that many percent of its value (an attack
    /// period gets that much faster). A stat without a bonus comes back unchanged.
    /// </summary>
    public double ApplyBonusStat(double value, StatName stat)
    {
        var bonus = GetBonusStatValue(stat);
        if (bonus == 0)
        {
            return value;
        }

        // A bonus other than 0 proves that the rows and at least one entry exist. The first
        // entry's definition decides for the whole stat.
        if (_rows!.Stats[stat][0].Definition.percentage_by_default)
        {
            return value + bonus;
        }

        // A bonus of 25 gives a factor of 1.25: a value of 200 becomes 250, while an attack period
        // of 2 shrinks to 1.6.
        var factor = 1 + (bonus / 100);
        return stat == StatName.AtkSpeed ? value / factor : value * factor;
    }

    public double GetBonusStatValue(StatName stat)
    {
        if (_rows == null || !_rows.Stats.TryGetValue(stat, out var entries))
        {
            return 0;
        }

        double result = 0;
        foreach (var entry in entries)
        {
            if (entry.Definition.percentage_by_default)
            {
                // Share stats take the largest entry, not the sum: 0.1 and 0.2 give 0.2. Starting
                // from 0, a negative entry has no effect.
                result = Math.Max(result, entry.Value);
            }
            else if (entry.IsPercentage)
            {
                // Percentages of other stats add up: 5 and 10 give 15. Flat entries are skipped,
                // as ApplyStat handles them.
                result += entry.Value;
            }
        }

        return result;
    }

    public List<Reward> GetSellRewards(IRewardsModel rewards) =>
        _levelDefinition == null || _levelDefinition.selling_price <= 0
            ? new List<Reward>()
            : new List<Reward> { new(RewardType.Currencies, rewards.GetRewardDefId(RewardType.Currencies, _levelDefinition.selling_currency), _levelDefinition.selling_price) };

    private void SetDefinition(WeaponDefData? definition, DefinitionsModel definitions)
    {
        _passives.Clear();
        if (definition == null)
        {
            // Ends here without a row, leaving Definition null and both skills unset.
            _rows = null;
            return;
        }

        Definition = definition;
        DefId = definition.id_weapon ?? string.Empty;
        _rows = WeaponRows.Of(definition, definitions);
        BasicAttack = SkillRow(definitions, definition.basic_attack);
        SpecialSkill = SkillRow(definitions, definition.special_skill);
        foreach (var id in ParseUtils.GetArrayFromCommaString(definition.passive_skills, false))
        {
            _passives.Add(SkillRow(definitions, id)!);
        }
    }

    private static SkillDefData? SkillRow(DefinitionsModel definitions, string id) =>
        string.IsNullOrEmpty(id) ? null : definitions.SkillsDefModel.GetDefinition(id, false, true);

    /// <summary>The level reached, the experience left toward the next one and its share of that level's need.</summary>
    public readonly record struct NextLevelData(int Level, long Exps, float ExpsPercent);
}
