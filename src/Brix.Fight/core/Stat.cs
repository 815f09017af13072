namespace QuillMoor.FightCore;

/// <summary>One named value of a <see cref="Stats"/> table.</summary>
public sealed class Stat
{
    public Stat(StatName name, int value)
    {
        Name = name;
        Value = value;
    }

    public StatName Name { get; }

    public double Value { get; set; }

    /// <summary>Optional text shown instead of the number; kept across resets.</summary>
    public string? TextValue { get; set; }
}
