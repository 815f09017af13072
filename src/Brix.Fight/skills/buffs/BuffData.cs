namespace QuillMoor.FightCore;

/// <summary>The fight-side copy of one buff row; shared by all buffs of that id and never changed.</summary>
public sealed class BuffData
{
    private static readonly IReadOnlySet<string> NoWords = new HashSet<string>();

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

    public override string ToString() =>
        "[BuffData id:" + Id + ", Type:" + Type + ", Code:" + Code + ", EffectCaster:" + EffectCaster + ", EffectTarget:" + EffectTarget + ", Stat:" + Stat + ", StackType:" + StackType + ", Parameters:" + Parameters;
}
