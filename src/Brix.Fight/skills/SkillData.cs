namespace QuillMoor.FightCore;

/// <summary>
/// Parameters of one skill row. Every skill kind pairs a class derived from <see cref="Skill"/> with one
/// derived from this, named by the same stem ("BasicAttackSkill" / "BasicAttackSkillData"). One object is
/// shared by every unit and fight using the row until a fight marks it <see cref="IsModified"/>.
/// </summary>
public class SkillData
{
    // An object of its own, not a lock field: a fight's private copy is a memberwise clone, which keeps the parsed
    // columns of the shared row and must keep their lock with them.
    private readonly ColumnsLock _columnsLock = new();
    private Dictionary<string, (string? Text, object Value)>? _columns;

    public string? Id { get; set; }

    /// <summary>Hero level from which a hero's skill is given to its unit.</summary>
    public int LevelRequired { get; set; }

    /// <summary>Above 0, each hit of the skill is capped at DamageLimit × the skill unit's Dps.</summary>
    public double DamageLimit { get; set; }

    public bool IsActiveOnDeath { get; set; }

#pragma warning disable SA1300, IDE1006 // column names as the skill rows spell them
    public string code_visual { get; set; } = string.Empty;

    public string effect_caster { get; set; } = string.Empty;

    public string effect_target { get; set; } = string.Empty;
#pragma warning restore SA1300, IDE1006

    /// <summary>Set when a fight changed this copy; such data is rebuilt before the next stage.</summary>
    public bool IsModified { get; set; }

    /// <summary>Converts text parameters into typed members after the row's values were bound.</summary>
    public virtual void Parse()
    {
    }

    /// <summary>
    /// A text column parsed on first use and kept with the data, so skills handed out again read it without
    /// parsing; parsed again when the text changed. Callers only read the value. Thread-safe.
    /// </summary>
    public T Column<T>(string column, string? text, Func<string?, T> parse)
        where T : class
    {
        using (_columnsLock.Lock.Hold())
        {
            if (_columns != null && _columns.TryGetValue(column, out var kept) && ReferenceEquals(kept.Text, text))
            {
                return (T)kept.Value;
            }
        }

        var value = parse(text);
        using (_columnsLock.Lock.Hold())
        {
            (_columns ??= new Dictionary<string, (string? Text, object Value)>(StringComparer.Ordinal))[column] = (text, value);
        }

        return value;
    }

    public override string ToString() => "[ SkillData " + Id + "]";

    // Only lookups and stores of the columns' map under it; the parse runs outside.
    private sealed class ColumnsLock
    {
        public PoolLock Lock;
    }
}
