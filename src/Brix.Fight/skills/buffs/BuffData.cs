using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>The fight-side copy of one buff row; shared by all buffs of that id and never changed.</summary>
public sealed class BuffData
{
    private static readonly IReadOnlySet<string> NoWords = new HashSet<string>();

    // Worked out from the texts on first use, for every buff made of the row. The rows are shared by the fights
    // of every thread: each is written as one whole value, and a race only works the same value out twice.
    private long _buffType;
    private long _statName;
    private long _stackingType;
    private int _statusMarks;

    public BuffData(
        string id,
        string type,
        string code,
        IReadOnlySet<string>? tags,
        string effectCaster,
        string effectTarget,
        bool isCC,
        bool isPositive,
        bool isDispellable,
        string stat,
        string stackType,
        int tickRate,
        int stackLimit,
        string parameters,
        bool isRefreshingStackDuration,
        IReadOnlySet<string>? children)
    {
        Id = id;
        Type = type;
        Code = code;
        Tags = tags ?? NoWords;
        EffectCaster = effectCaster;
        EffectTarget = effectTarget;
        IsCC = isCC;
        IsPositive = isPositive;
        IsDispellable = isDispellable;
        Stat = stat;
        StackType = stackType;
        TickRate = tickRate;
        StackLimit = stackLimit;
        Parameters = parameters ?? string.Empty;
        ParametersMap = ParseUtils.GetHashSetFromCommaString(Parameters);
        IsRefreshingStackDuration = isRefreshingStackDuration;
        Children = children ?? NoWords;
    }

    public string Id { get; }

    /// <summary>Name of a <see cref="BuffType"/> member.</summary>
    public string Type { get; }

    /// <summary>Class name of the buff kind (see <see cref="BuffKinds"/>).</summary>
    public string Code { get; }

    public IReadOnlySet<string> Tags { get; }

    public string EffectCaster { get; }

    public string EffectTarget { get; }

    public bool IsCC { get; }

    public bool IsPositive { get; }

    public bool IsDispellable { get; }

    /// <summary>Name of the stat the buff changes; may be empty.</summary>
    public string Stat { get; }

    public string StackType { get; }

    public int TickRate { get; }

    public int StackLimit { get; }

    public string Parameters { get; }

    /// <summary>The words of <see cref="Parameters"/>, split once for every buff of this id.</summary>
    public OrderedWordSet ParametersMap { get; }

    public bool IsRefreshingStackDuration { get; }

    public IReadOnlySet<string> Children { get; }

    /// <summary><see cref="Type"/> as a member; None for an empty text.</summary>
    internal BuffType BuffType => Parsed<BuffType>(ref _buffType, Type, Id);

    /// <summary><see cref="Stat"/> as a member; None for an empty text.</summary>
    internal StatName StatName => Parsed<StatName>(ref _statName, Stat, Id);

    /// <summary><see cref="StackType"/> as a member; Override for an empty text.</summary>
    internal BuffStackingType StackingType => Parsed<BuffStackingType>(ref _stackingType, StackType, "stack_type");

    /// <summary>What a unit's status reads of the row's tags and code (<see cref="StatusBuffs"/>).</summary>
    internal StatusMarks StatusMarks
    {
        get
        {
            var marks = _statusMarks;
            if (marks == 0)
            {
                var found = StatusMarks.Known;
                found |= Tags.Contains("PoisonTag") ? StatusMarks.Poison : 0;
                found |= Tags.Contains("BurnTag") ? StatusMarks.Burn : 0;
                found |= Code == BuffKinds.ShieldCode ? StatusMarks.Shield : 0;
                found |= Code == BuffKinds.UntargetableCode ? StatusMarks.Untargetable : 0;
                marks = (int)found;
                _statusMarks = marks;
            }

            return (StatusMarks)marks;
        }
    }

    public override string ToString() =>
        "[BuffData id:" + Id + ", Type:" + Type + ", Code:" + Code + ", EffectCaster:" + EffectCaster + ", EffectTarget:" + EffectTarget + ", Stat:" + Stat + ", StackType:" + StackType + ", Parameters:" + Parameters;

    // The text's member (None, 0, for an empty text), kept with a bit above its value so that 0 stays "not yet
    // worked out". The enumerations are of int; the id names the row or the column in a parse error.
    private static T Parsed<T>(ref long known, string text, string id)
        where T : struct, Enum
    {
        var kept = known;
        if (kept == 0)
        {
            var member = string.IsNullOrEmpty(text) ? default : FightUtils.ToEnum<T>(text, id);
            kept = (1L << 32) | (uint)Unsafe.As<T, int>(ref member);
            known = kept;
        }

        var value = (int)kept;
        return Unsafe.As<int, T>(ref value);
    }
}

/// <summary>The tags and codes a unit's status asks its buffs about, one bit each.</summary>
[Flags]
internal enum StatusMarks
{
    None = 0,
    Known = 1,
    Poison = 2,
    Burn = 4,
    Shield = 8,
    Untargetable = 16,
}
