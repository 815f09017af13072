namespace Brix.DataGen;

/// <summary>One row of a sheet as ordered column/value pairs; default values are left out to keep the sheets small.</summary>
internal sealed class SheetRow
{
    private readonly List<KeyValuePair<string, object>> _cells = new();

    public IReadOnlyList<KeyValuePair<string, object>> Cells => _cells;

    public SheetRow Set(string column, object value)
    {
        var isDefault = value switch
        {
            string s => s.Length == 0,
            int i => i == 0,
            long l => l == 0,
            double d => d == 0,
            bool b => !b,
            _ => throw new ArgumentException("unsupported value type for column " + column + ": " + value.GetType().Name),
        };
        if (!isDefault)
        {
            _cells.Add(new KeyValuePair<string, object>(column, value));
        }

        return this;
    }

    /// <summary>Sets a column even when it holds the default (keys such as def_id 0 or level 0).</summary>
    public SheetRow Key(string column, object value)
    {
        _cells.Add(new KeyValuePair<string, object>(column, value));
        return this;
    }

    /// <summary>Sets a column, replacing its value in place when the row has it already.</summary>
    public SheetRow Put(string column, object value)
    {
        var at = _cells.FindIndex(c => c.Key == column);
        if (at < 0)
        {
            return Set(column, value);
        }

        _cells[at] = new KeyValuePair<string, object>(column, value);
        return this;
    }

    public object? Get(string column)
    {
        foreach (var cell in _cells)
        {
            if (cell.Key == column)
            {
                return cell.Value;
            }
        }

        return null;
    }
}
