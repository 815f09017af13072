namespace QuillMoor.FightCore;

/// <summary>One named value of a <see cref="Stats"/> table: a view of the table's own storage.</summary>
public sealed class Stat
{
    private readonly Stats _table;
    private readonly int _index;

    internal Stat(Stats table, StatName name)
    {
        _table = table;
        _index = (int)name;
        Name = name;
    }

    public StatName Name { get; }

    public double Value
    {
        get => _table.ValueAt(_index);
        set => _table.SetValueAt(_index, value);
    }

    /// <summary>Optional text shown instead of the number; kept across resets.</summary>
    public string? TextValue
    {
        get => _table.TextAt(_index);
        set => _table.SetTextAt(_index, value);
    }
}
