using System.Collections.Concurrent;
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// One effect lying on one unit: a stat change, a state such as stun, or a rule hooked into the fight's
/// signals. Base of every buff kind; a plain <see cref="Buff"/> changes <see cref="StatName"/> by
/// <see cref="StatValue"/>. Made and pooled per buff id by the <see cref="BuffFactory"/>; held by a <see cref="BuffManager"/>.
/// </summary>
public class Buff
{
    private static readonly IReadOnlySet<string> NoWords = new HashSet<string>();
    private static readonly ConcurrentDictionary<Type, bool> OwnStepByKind = new();

    // Whether the kind adds to Update: fixed per class.
    private readonly bool _hasOwnStep;
    private double _age;
    private bool _hasDuration;

    // This object's copy of a refilled entry, made once and filled again on every such application.
    private BuffSkillData? _ownEntry;

    // Steps its last holder counted and did not add before the buff left it, each of _lagDelta: added when the age
    // is read or the buff joins another holder. Performance: many buffs leave at a fight's end or at a stack
    // recount without their age ever being read again, and the sum is one addition per step.
    private int _lagSteps;
    private double _lagDelta;

    public Buff()
    {
        _hasOwnStep = OwnStepByKind.GetOrAdd(GetType(), kind => kind.GetMethod(nameof(Update), new[] { typeof(double) })!.DeclaringType != typeof(Buff));
    }

    public bool IsInPool { get; internal set; }

    /// <summary>The factory that made the object; set once.</summary>
    public BuffFactory? BuffFactory { get; internal set; }

    /// <summary>The shared row data the buff was last filled from.</summary>
    public BuffData Data { get; private set; } = null!;

    /// <summary>The skill-side parameters of the current application; null for buffs made from row data alone.</summary>
    public BuffSkillData? BuffSkillData { get; private set; }

    public string Id { get; private set; } = string.Empty;

    /// <summary>Row code of the buff's kind.</summary>
    public string Code { get; private set; } = string.Empty;

    /// <summary>Holder; set while a buff manager holds the buff.</summary>
    public Unit? Unit { get; internal set; }

    /// <summary>The unit of the creating skill; a transfer replaces it.</summary>
    public Unit? Caster { get; set; }

    public Skill? Skill { get; set; }

    public BuffManager? BuffManager { get; internal set; }

    /// <summary>Raised when the remaining time runs out, before the buff leaves its holder.</summary>
    public Signal<Buff> DurationFinished { get; } = new();

    public BuffType Type { get; protected set; }

    public IReadOnlySet<string> Tags { get; private set; } = NoWords;

    /// <summary>What the unit status reads of <see cref="Tags"/> and <see cref="Code"/>, set with them.</summary>
    internal StatusMarks Marks { get; private set; }

    public IReadOnlySet<string> Children { get; private set; } = NoWords;

    /// <summary>
    /// Milliseconds since the buff was added; grows also without a duration. A holder whose buffs only age may
    /// count its steps instead of stepping them; the age is brought up to date before it is read.
    /// </summary>
    public double Age
    {
        get
        {
            if (HeldBy != null)
            {
                HeldBy.CatchUp(this);
            }
            else if (_lagSteps != 0)
            {
                TakeLag();
            }

            return _age;
        }

        set
        {
            // A held buff's lag stays counted and is added after, as the holder adds it to every held buff.
            _age = value;
            if (HeldBy == null)
            {
                _lagSteps = 0;
            }
        }
    }

    /// <summary>The holder's counted steps already added to this buff's age (see <see cref="BuffManager.CatchUp"/>).</summary>
    internal int AgedSteps { get; set; }

    /// <summary>Remaining time in milliseconds; meaningful only with <see cref="HasDuration"/>.</summary>
    public double Duration { get; set; }

    public bool HasDuration
    {
        get => _hasDuration;
        set
        {
            if (_hasDuration != value)
            {
                HeldBy?.OnStepChanging(this, value || _hasOwnStep);
                _hasDuration = value;
            }
        }
    }

    /// <summary>Whether <see cref="Update"/> does more than age the buff: a step of the kind's own or a duration.</summary>
    internal bool HasStep => _hasOwnStep || _hasDuration;

    /// <summary>The manager whose lists hold the buff now; null from its removal on.</summary>
    internal BuffManager? HeldBy { get; set; }

    /// <summary>Set when a skill moved the buff from another unit.</summary>
    public bool IsTransfered { get; set; }

    public string Parameters { get; private set; } = string.Empty;

    /// <summary>The parameter text's words; shared with the row data.</summary>
    public OrderedWordSet? ParametersMap { get; private set; }

    public bool IsPositive { get; private set; }

    public bool IsDispellable { get; set; }

    public bool IsRefreshingStackDuration { get; private set; }

    public BuffStackingType StackingType { get; private set; }

    public int StackLimit { get; private set; }

    /// <summary>Chooses the manager list with <see cref="IsPercentage"/>: additive, additive percentage, or direct when false.</summary>
    public bool IsAdditive { get; set; } = true;

    public bool IsPercentage { get; set; }

    public bool IsCC { get; private set; }

    public int TickRate { get; private set; }

    /// <summary>The buff's strength, computed at creation; kinds may change it later.</summary>
    public double Value { get; set; }

    public StatName StatName { get; protected set; }

    /// <summary>The amount counted into the stat; equals <see cref="Value"/> at creation.</summary>
    public double StatValue { get; set; }

    /// <summary>True when <see cref="StatValue"/> counts into the holder's stat total.</summary>
    public bool IsStatSet { get; set; }

    /// <summary>The hidden Dps companion of an attack-speed buff.</summary>
    public bool IsSilentDps { get; set; }

    public Buff? ParentBuff { get; set; }

    /// <summary>Buffs that live and die with this one.</summary>
    public List<Buff> ChildBuffs { get; } = new();

    public string EffectCaster { get; private set; } = string.Empty;

    public string EffectTarget { get; private set; } = string.Empty;

    /// <summary>True for the stacking types that keep several stacks; no fight rule reads it.</summary>
    public virtual bool IsStacking => StackingType is BuffStackingType.Stack or BuffStackingType.StackWithLimit or BuffStackingType.StackWithLimitThenOverrideWeakest;

    /// <summary>Whether the kind's value counts into stat totals: plain stat buffs and shields; custom and periodic kinds override with false.</summary>
    protected virtual bool FeedsStat => true;

    /// <summary>Fills the object from its row for one application; the factory computes value and duration.</summary>
    internal void Fill(BuffData data, BuffStackingType stacking, BuffSkillData? skillData, Skill? skill)
    {
        Data = data;
        Id = data.Id;
        Code = data.Code;
        Skill = skill;
        StackingType = stacking;
        StackLimit = data.StackLimit;
        IsPositive = data.IsPositive;
        IsCC = data.IsCC;
        IsDispellable = data.IsDispellable;
        Type = data.BuffType;
        Tags = data.Tags;
        Marks = data.StatusMarks;
        IsAdditive = skillData?.Additive ?? true;
        IsPercentage = skillData?.ValueIsPercentage ?? false;
        TickRate = data.TickRate;
        BuffSkillData = skillData is { IsRefilled: true } ? OwnCopy(skillData) : skillData;
        Parameters = data.Parameters;
        ParametersMap = data.ParametersMap;
        Children = data.Children;
        IsRefreshingStackDuration = data.IsRefreshingStackDuration;
        EffectCaster = data.EffectCaster;
        EffectTarget = data.EffectTarget;
        IsTransfered = false;
        Caster = skill?.Unit;
        IsInPool = false;
        StatName = data.StatName;
        IsStatSet = FeedsStat;
        Age = 0;
    }

    /// <summary>Makes this buff a child of <paramref name="parent"/>: it never expires by time and leaves with its parent.</summary>
    public void SetParentBuff(Buff parent)
    {
        LogIfHeld("Buff.SetParentBuff {0}");
        ParentBuff = parent;
        parent.ChildBuffs.Add(this);
        HasDuration = false;
    }

    /// <summary>Clears the application on the way into the pool; the children are not returned by this.</summary>
    public virtual void Reset()
    {
        LogIfHeld("Buff.Reset {0}");
        ParentBuff = null;
        Unit = null;
        Caster = null;
        Skill = null;
        BuffManager = null;
        ChildBuffs.Clear();
        Age = 0;
        Duration = 0;
        Value = 0;
        StatValue = 0;
        StatName = StatName.None;
        IsStatSet = false;
        IsSilentDps = false;
        IsTransfered = false;
        IsPercentage = false;
        IsCC = false;
        IsRefreshingStackDuration = false;
        IsPositive = false;
        IsDispellable = false;
        IsAdditive = true;
        Parameters = string.Empty;
        ParametersMap = null;
        DurationFinished.RemoveAll();
    }

    /// <summary>
    /// One step: ages the buff and counts its time down; at 0 or less it removes itself from its holder.
    /// Kinds that override it call the base first and test <see cref="Unit"/> afterwards.
    /// </summary>
    public virtual void Update(double deltaTime)
    {
        _age += deltaTime;
        if (!HasDuration)
        {
            return;
        }

        Duration -= deltaTime;
        if (Duration <= 0)
        {
            OnDurationFinished();
        }
    }

    /// <summary>Ages the buff by that many steps, one addition per step as <see cref="Update"/> makes them (the same sum).</summary>
    internal void AddAge(double deltaTime, int steps)
    {
        // Summed in a local: each addition waits for the one before, and a sum kept in the field would also wait
        // for its store and load on every step.
        var age = _age;
        for (var i = 0; i < steps; i++)
        {
            age += deltaTime;
        }

        _age = age;
    }

    /// <summary>Keeps the steps its holder counted and did not add, for when the age is next read.</summary>
    internal void KeepLag(int steps, double deltaTime)
    {
        _lagSteps = steps;
        _lagDelta = deltaTime;
    }

    /// <summary>Adds the steps kept by <see cref="KeepLag"/>.</summary>
    internal void TakeLag()
    {
        var steps = _lagSteps;
        if (steps != 0)
        {
            _lagSteps = 0;
            AddAge(_lagDelta, steps);
        }
    }

    /// <summary>Called after a manager took the buff; kinds subscribe here and call the base first.</summary>
    public virtual void OnAdded()
    {
    }

    /// <summary>Called after the buff left its list, while <see cref="Unit"/> is still set; kinds call the base last.</summary>
    public virtual void OnRemoved()
    {
        var fight = Unit?.Fight;
        if (fight != null && fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Buff.OnRemoved {0}", this));
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Buff.OnRemoved Buff: Code:{0} Id:{1}, StackSize:{2}", this, Id, BuffManager?.GetStackCount(Id, Caster) ?? 0));
        }
    }

    public void OnDurationFinished()
    {
        LogIfHeld("Buff.OnDurationFinished {0}");
        DurationFinished.Dispatch(this);
        BuffManager?.RemoveOneStack(this, onlyDispellable: false, returnToPool: true);
    }

    /// <summary>Strength order of the stacking rules: value, then stat value, then remaining time, then the younger.</summary>
    public bool IsStrongerThan(Buff other)
    {
        if (Value != other.Value)
        {
            return Value > other.Value;
        }

        if (StatValue != other.StatValue)
        {
            return StatValue > other.StatValue;
        }

        if (Duration != other.Duration)
        {
            return Duration > other.Duration;
        }

        return Age < other.Age;
    }

    /// <summary>The common part of adding, run by the manager after <see cref="OnAdded"/>.</summary>
    public void OnAddedInternal()
    {
        var fight = Unit?.Fight;
        var log = fight != null && fight.FightLogEnabled;
        if (log)
        {
            fight!.FightLog(string.Format(CultureInfo.InvariantCulture, "Buff.OnAdded Buff:{0}, StackSize:{1}", this, BuffManager!.GetStackCount(Id, Caster)));
        }

        if (IsRefreshingStackDuration)
        {
            RefreshStackDuration();
        }

        OnStatChanged(StatName);
        if (log)
        {
            fight!.FightLog(string.Format(CultureInfo.InvariantCulture, "Buff.OnAdded Unit:{0}, Stat:{1}, Stats:{2}", Unit, StatName, Unit!.Stats));
        }
    }

    public void OnStatChanged(StatName statName) => Unit?.Stats.SignalChanged(statName);

    /// <summary>Gives every other stack of this id and caster this buff's remaining time.</summary>
    public void RefreshStackDuration()
    {
        LogIfHeld("Buff.RefreshStackDuration {0}");
        if (BuffManager == null)
        {
            return;
        }

        var stack = Unit!.Fight.SharedLists.GetBuffList();
        BuffManager.GetStack(Id, Caster, stack);
        for (var i = 0; i < stack.Count; i++)
        {
            if (stack[i] != this)
            {
                stack[i].Duration = Duration;
            }
        }

        var fight = Unit.Fight;
        if (fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Buff.RefreshStackDuration Buff:{0}, Duration:{1}, stack size:{2}", this, Duration, stack.Count));
        }

        fight.SharedLists.ReturnBuffList(stack);
    }

    public void ReturnToPool()
    {
        LogIfHeld("Buff.ReturnToPool {0}");
        BuffFactory?.ReturnBuff(this);
    }

    /// <summary>"IsPositive" and "IsNegative" match by sign; any other text must be one of the row's tags.</summary>
    public bool HasTag(string tag) => tag switch
    {
        "IsPositive" => IsPositive,
        "IsNegative" => !IsPositive,
        _ => Tags.Contains(tag),
    };

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{0}, Id:{1}, Unit:{2}, Skill:{3}, Caster:{4}, Age:{5}, Duration:{6}, Value{7}, StatValue:{8}, Stat:{9}",
        GetType().FullName,
        Id,
        Unit,
        Skill,
        Caster,
        Age,
        Duration,
        Value,
        StatValue,
        StatName);

    private BuffSkillData OwnCopy(BuffSkillData entry)
    {
        _ownEntry ??= new BuffSkillData();
        _ownEntry.CopyFrom(entry);
        return _ownEntry;
    }

    private void LogIfHeld(string format)
    {
        var fight = Unit?.Fight;
        if (fight != null && fight.FightLogEnabled)
        {
            fight.FightLog(string.Format(CultureInfo.InvariantCulture, format, this));
        }
    }
}
