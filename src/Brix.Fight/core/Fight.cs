using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// One automatic battle between two teams as a deterministic, seeded, fixed-step simulation.
/// Stepped (<see cref="Update"/>) or run at once (<see cref="Calculate"/>), equal <see cref="FightData"/>
/// inputs give equal results: one seeded generator, integer positions, a fixed phase order, stable unit order.
/// </summary>
public sealed partial class Fight
{
    public const int NO_LINE_SET = -1;
    public const int LEADER_SQUAD_SLOT = 2;
    public const int WAVE_COUNT_FOR_LISTS_INIT = 4;

    /// <summary><see cref="Calculate"/> gives up once the update count reaches this.</summary>
    public const int MaxCalculateUpdates = 100001;

    private static int _counter;

    private readonly FightEventMapping _fightEventMapping = new();
    private readonly List<Skill> _skillsBlockingFightEnd = new();

    // Units ended by the fight's end, for their pool once the end has dropped the signals' listeners.
    private readonly List<Unit> _endedUnits = new(18);
    private readonly ElementBonusTable _elementBonuses = new();
    private readonly BuffDataIndex _buffs = new();
    private readonly Action<Projectile, Unit> _onProjectileHit;
    private readonly Action<Projectile> _onProjectileEnd;
    private readonly FightListeners _listeners;
    private int _uniqueId;
    private bool _isStarted;
    private bool _isReleased;
    private double _endTimeLeft;

    /// <summary>Builds the whole fight from its record; the views may subscribe to <see cref="VisualEvents"/> before <see cref="Start"/>.</summary>
    public Fight(FightData fightData, FightFactories factories)
    {
        Factories = factories;
        Records = new FightRecords(factories);
        ForceFocus.Owner = this;
        Teams[0] = _team0;
        Teams[1] = _team1;
        _targetables0 = new TeamTargetables(_team0);
        _targetables1 = new TeamTargetables(_team1);
        _onProjectileHit = RemoveProjectileOnHit;
        _onProjectileEnd = RemoveProjectile;
        _fightEventMapping.CreateMap(Events, VisualEvents);
        _listeners = new FightListeners(this);
        FightData = fightData;
        Begin(fightData);
    }

    /// <summary>
    /// Makes this fight a new fight of <paramref name="fightData"/>, as if built new from it, reusing its lists,
    /// signals and pools; a fight that has not ended gives its units back first. Listeners of
    /// <see cref="VisualEvents"/> stay.
    /// </summary>
    public void Reuse(FightData fightData)
    {
        if (!_isReleased)
        {
            ReleaseWithoutResults();
        }

        Units.Clear();
        UnitDataToUnitMap.Clear();
        Teams[0].Clear();
        Teams[1].Clear();
        DeadUnits.Clear();
        ResurrectUnits.Clear();
        GraveyardUnits.Clear();
        Projectiles.Clear();
        DeadProjectiles.Clear();
        ForceFocus.Clear();
        SkillLogs.Clear();
        _skillsBlockingFightEnd.Clear();
        _isStarted = false;
        FightData = fightData;
        Begin(fightData);
    }

    private void Begin(FightData fightData)
    {
        _isReleased = false;
        Records.Open();
        Lines = fightData.Lines;
        _uniqueId = Interlocked.Increment(ref _counter);
        InvalidateTargetables();
        FightLogToConsole = fightData.FightLogToConsole;
        FightLogToFile = fightData.FightLogToFile;
        FightLogToOutput = fightData.FightLogToOutput;
        FightLogSkillStats = fightData.FightLogSkillStats;
        FightLogEnabled = FightLogToFile || FightLogToConsole || FightLogToOutput;
        Random.Seed = fightData.Seed;
        fightData.TimeLeftMiliSec = fightData.TimeLeftTotalMiliSec;
        _endTimeLeft = fightData.FightEndLastSkillDelay * 1000;

        _fightEventMapping.Subscribe();
        _listeners.SubscribeBonusAccumulators();
        if (FightLogEnabled)
        {
            FightLog("FIGHT Fight " + fightData);
        }

        _buffs.Index(fightData.BuffDatas);
        _elementBonuses.Fill(fightData.ElementBonuses);

        // The team sort is stable, and units in the same slot keep their list order.
        StableSortBySquadPosition(fightData.Team0);
        StableSortBySquadPosition(fightData.Team1);
        foreach (var d in fightData.Team0)
        {
            if (d.IsAlive)
            {
                AddUnit(d, 0);
            }
        }

        foreach (var d in fightData.Team1)
        {
            if (d.IsAlive)
            {
                AddUnit(d, 1);
            }
        }

        for (var i = 0; i < Units.Count; i++)
        {
            AddSkillsForUnit(Units[i]);
        }

        foreach (var external in fightData.ExternalSkills)
        {
            AddExternalSkills(external);
        }

        for (var i = 0; i < Units.Count; i++)
        {
            Units[i].Init();
        }

        _listeners.SubscribeFightHandlers(FightLogSkillStats);
    }

    /// <summary>Number of fights constructed in this process.</summary>
    public static int ConstructedCount => Volatile.Read(ref _counter);

    public int Lines { get; private set; }

    public FightData FightData { get; private set; }

    public bool FightLogEnabled { get; private set; }

    public bool FightLogToConsole { get; private set; }

    public bool FightLogToFile { get; private set; }

    public bool FightLogToOutput { get; private set; }

    public bool FightLogSkillStats { get; private set; }

    /// <summary>Living units of both teams in insertion order: the order of every per-unit step.</summary>
    public List<Unit> Units { get; } = new(18);

    public Dictionary<UnitData, Unit> UnitDataToUnitMap { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Living units per team (keys 0 and 1).</summary>
    public Dictionary<int, List<Unit>> Teams { get; } = new(2);

    public List<Unit> DeadUnits { get; } = new(18);

    public List<Unit> ResurrectUnits { get; } = new(4);

    public List<Unit> GraveyardUnits { get; } = new(18);

    public List<Projectile> Projectiles { get; } = new(32);

    public List<Projectile> DeadProjectiles { get; } = new(32);

    /// <summary>The fight's only source of randomness, seeded with <see cref="FightData.Seed"/>.</summary>
    public MRandom Random { get; } = new();

    public SharedLists SharedLists { get; } = new();

    /// <summary>Logical signals: the fight, units, skills and buffs listen here.</summary>
    public FightEvents Events { get; } = new();

    /// <summary>Visual signals: only forwarded events arrive here.</summary>
    public FightEvents VisualEvents { get; } = new();

    /// <summary>The record's buff rows by id.</summary>
    public IReadOnlyDictionary<string, BuffData> Buffs => _buffs.ById;

    public ForceFocus ForceFocus { get; } = new();

    /// <summary>Moved on by every change of the force focus, which every unit's decision reads (see <see cref="DoubleSkillAI"/>).</summary>
    internal int AIInputChanges { get; private set; }

    public FightFactories Factories { get; }

    /// <summary>The damage records this fight keeps between its hits, in front of <see cref="Factories"/>' pools.</summary>
    internal FightRecords Records { get; }

    public Dictionary<string, SkillLog> SkillLogs { get; } = new(41, StringComparer.Ordinal);

    internal void OnAIInputChanged() => AIInputChanges++;

    /// <summary>This fight's number, distinct across threads and renewed by <see cref="Reuse"/>.</summary>
    public int UniqueId => _uniqueId;

    /// <summary>The element bonus of an attacker element against a defender element; a missing pair is an error.</summary>
    public float GetElementBonus(ElementType attacker, ElementType defender) => _elementBonuses.Get(attacker, defender);

    public bool TryGetBuffData(string id, [MaybeNullWhen(false)] out BuffData data) => _buffs.TryGet(id, out data);

    /// <summary>Adds or replaces a buff row beyond the record's list, for this run of the fight.</summary>
    public void AddBuffData(BuffData data) => _buffs.Add(data);

    public Unit GetUnit(UnitData unitData) =>
        UnitDataToUnitMap.TryGetValue(unitData, out var unit) ? unit : throw new KeyNotFoundException("Fight.GetUnit has no unit for " + unitData);

    public void AddTime(int timeMiliSec) => FightData.TimeLeftMiliSec += timeMiliSec;

    public double GetTime() => FightData.TimeLeftMiliSec;

    public void BlockFightEnd(Skill skill) => _skillsBlockingFightEnd.Add(skill);

    public void UnblockFightEnd(Skill skill) => _skillsBlockingFightEnd.Remove(skill);

    public void RefreshEndTimeLeft() => _endTimeLeft = FightData.FightEndLastSkillDelay * 1000;

    /// <summary>Appends a log line; callers check <see cref="FightLogEnabled"/> before building the text.</summary>
    public void FightLog(string s)
    {
        FightData.Logs.Add("@ " + s);
        if (FightData.FightLogToConsole)
        {
            Log.Debug(s);
        }
    }

    internal void OnBonusDamage(double amount, DamageResult result)
    {
        result.BonusDamage += amount;
        if (FightLogEnabled)
        {
            FightLog(string.Format(CultureInfo.InvariantCulture, "        BonusDamage received:{0}", amount));
        }
    }

    internal void OnShieldDamage(double amount, DamageResult result)
    {
        result.BonusDamage += amount;
        result.ShieldDamage -= amount;
        if (FightLogEnabled)
        {
            FightLog(string.Format(CultureInfo.InvariantCulture, "        BonusShieldDamage received:{0}", amount));
        }
    }

    private static void StableSortBySquadPosition(List<UnitData> team)
    {
        // Insertion sort: stable, allocation-free, and teams hold at most a few entries.
        for (var i = 1; i < team.Count; i++)
        {
            var item = team[i];
            var j = i - 1;
            while (j >= 0 && team[j].SquadPositionIndex > item.SquadPositionIndex)
            {
                team[j + 1] = team[j];
                j--;
            }

            team[j + 1] = item;
        }
    }

    private void AddUnit(UnitData data, int team)
    {
        if (FightLogEnabled)
        {
            FightLog("FIGHT Fight.AddUnit " + data);
        }

        var unit = Factories.UnitFactory.FromData(data);
        unit.Team = team;
        unit.Fight = this;
        unit.Id = (data.Team * 10000) + data.SquadPositionIndex;
        Units.Add(unit);
        UnitDataToUnitMap[data] = unit;
        FightData.UnitsAfterFight.Add(unit);
        Teams[unit.Team].Add(unit);
    }

    private void AddSkillsForUnit(Unit unit) => Factories.UnitFactory.AddSkillsToUnit(unit, Factories.SkillFactory);

    private void AddExternalSkills(ExternalSkillData external)
    {
        external.Validate();
        if (!external.IsValid)
        {
            return;
        }

        for (var i = 0; i < external.Skills.Count; i++)
        {
            var targets = SharedLists.GetUnitList();
            FightHelper.GetTargets(Units, external.Targets[i], external.TargetModifiers[i], external.Targetings[i], targets);
            for (var t = 0; t < targets.Count; t++)
            {
                Factories.UnitFactory.AddSkillToUnit(targets[t], external.Skills[i], Factories.SkillFactory);
            }

            SharedLists.ReturnUnitList(targets);
        }
    }
}
