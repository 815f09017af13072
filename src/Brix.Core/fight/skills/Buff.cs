using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// One effect lying on one unit: a stat change, a state such as stun, or a rule hooked into the fight's
/// signals. Base of every buff kind; plain <see cref="Buff"/> objects change <see cref="StatName"/> by
/// <see cref="StatValue"/>. Pooled by the <see cref="BuffFactory"/> per buff id.
/// </summary>
public class Buff
{
    public bool IsInPool { get; internal set; }

    public BuffFactory? BuffFactory { get; internal set; }

    public BuffData Data { get; private set; } = null!;

    public string Id { get; private set; } = string.Empty;

    /// <summary>Row code of the buff's kind.</summary>
    public string Code { get; private set; } = string.Empty;

    /// <summary>Holder; set while a buff manager holds the buff.</summary>
    public Unit? Unit { get; internal set; }

    public Unit? Caster { get; set; }

    public Skill? Skill { get; set; }

    public BuffManager? BuffManager { get; internal set; }

    /// <summary>Raised when the remaining time runs out.</summary>
    public Signal<Buff> DurationFinished { get; } = new();

    public BuffType Type { get; private set; }

    public IReadOnlySet<string> Tags { get; private set; } = new HashSet<string>();

    public double Age { get; private set; }

    /// <summary>Remaining time in milliseconds; meaningful only with <see cref="HasDuration"/>.</summary>
    public double Duration { get; set; }

    public bool HasDuration { get; set; }

    public bool IsPositive { get; private set; }

    public bool IsDispellable { get; set; }

    public bool IsCC { get; private set; }

    public int TickRate { get; private set; }

    /// <summary>Additive (true) or direct (false) when not a percentage.</summary>
    public bool IsAdditive { get; set; } = true;

    public bool IsPercentage { get; set; }

    public double Value { get; set; }

    public StatName StatName { get; private set; }

    public double StatValue { get; set; }

    /// <summary>True when <see cref="StatValue"/> counts into the holder's stat.</summary>
    public bool IsStatSet { get; set; }

    public Buff? ParentBuff { get; private set; }

    public List<Buff> ChildBuffs { get; } = new();

    /// <summary>Whether the kind stacks with buffs of the same id; the stacking rules decide what that means.</summary>
    public virtual bool IsStacking => false;

    /// <summary>Configures a pooled or new object for one application.</summary>
    public void Setup(BuffData data, Skill? skill, double value, double durationMs)
    {
        Data = data;
        Id = data.Id;
        Code = data.Code;
        Type = string.IsNullOrEmpty(data.Type) ? BuffType.None : FightUtils.ToEnum<BuffType>(data.Type, data.Id);
        Tags = data.Tags;
        IsPositive = data.IsPositive;
        IsDispellable = data.IsDispellable;
        IsCC = data.IsCC;
        TickRate = data.TickRate;
        StatName = string.IsNullOrEmpty(data.Stat) ? StatName.None : FightUtils.ToEnum<StatName>(data.Stat, data.Id);
        Skill = skill;
        Caster = skill?.Unit;
        Value = value;
        StatValue = value;
        IsStatSet = GetType() == typeof(Buff);
        Duration = durationMs;
        HasDuration = durationMs > 0;
        Age = 0;
        IsInPool = false;
    }

    public void SetParentBuff(Buff parent)
    {
        ParentBuff = parent;
        parent.ChildBuffs.Add(this);
    }

    /// <summary>Clears the application; called when the buff goes back to its pool.</summary>
    public virtual void Reset()
    {
        DurationFinished.RemoveAll();
        Unit = null;
        Caster = null;
        Skill = null;
        BuffManager = null;
        ParentBuff = null;
        ChildBuffs.Clear();
        Age = 0;
        Duration = 0;
        HasDuration = false;
        IsAdditive = true;
        IsPercentage = false;
        Value = 0;
        StatValue = 0;
        IsStatSet = false;
    }

    /// <summary>One step: ages the buff and counts its duration down.</summary>
    public virtual void Update(double deltaTime)
    {
        Age += deltaTime;
        if (!HasDuration)
        {
            return;
        }

        Duration -= deltaTime;
        if (Duration <= 0)
        {
            DurationFinished.Dispatch(this);
        }
    }

    /// <summary>Called after a manager accepted the buff.</summary>
    public virtual void OnAdded()
    {
    }

    /// <summary>Called after a manager removed the buff.</summary>
    public virtual void OnRemoved()
    {
        Fight? fight = Unit?.Fight;
        if (fight != null && fight.FightLogEnabled)
        {
            fight.FightLog("Buff.OnRemoved " + this);
        }
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[Buff Id:{0}, Type:{1}, Value:{2}, Duration:{3}]", Id, Type, Value, Duration);
}
