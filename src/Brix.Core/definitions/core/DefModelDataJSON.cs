namespace QuillMoor.BrixApplication;

/// <summary>
/// A sheet read from its JSON text. Rows are indexed by key when the text is loaded, so lookups are
/// constant time; of rows sharing a key the first one wins, as a scan in sheet order would find it.
/// </summary>
public sealed class DefModelDataJSON<T> : DefModelDataBase<T>, IDefModelDataJSON where T : Definition, new()
{
    // The rows as read, in the list type every sheet shares; the typed list callers get is made on first ask,
    // so a fresh process loads that list's types only for sheets whose rows are asked for.
    private IReadOnlyList<Definition>? _rows;
    private List<T>? _table;
    private Definition? _maxDefinition;

    // Keyed by the base row type, not T: every sheet then shares the two dictionary types, where one pair per row
    // type made a fresh process load some twenty collection types per sheet. Only T rows go in.
    private Dictionary<int, Definition>? _byInt;
    private Dictionary<string, Definition>? _byString;

    public override DefinitionDataTypeEnum DataType => DefinitionDataTypeEnum.JSON;

    public void LoadFromJson(string jsonData) => LoadFromJson(SheetText.OfText(ModelName, jsonData ?? ""));

    public void LoadFromJson(SheetText sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        var utf8 = sheet.Utf8();
        if (utf8.IsEmpty)
        {
            throw new InvalidDataException("deserialize [" + ModelName + "] json file not found");
        }

        List<Definition> rows;
        try
        {
            rows = SheetJsonReader.Read(typeof(T), ModelName, utf8);
        }
        catch (DefinitionFormatException e)
        {
            throw new InvalidDataException("deserialize [" + ModelName + "] definitions error: " + e.Message, e);
        }
        Index(rows, null);
    }

    /// <summary>Takes rows that were read elsewhere (the data tool); indexes them like a loaded text.</summary>
    public void SetRows(List<T> rows) => Index(rows, rows);

    private void Index(IReadOnlyList<Definition> rows, List<T>? table)
    {
        var byInt = new Dictionary<int, Definition>(rows.Count);
        var byString = new Dictionary<string, Definition>(rows.Count, StringComparer.Ordinal);
        Definition? max = null;
        var intKey = KeyIntColumn;
        var textKey = KeyTextColumn;
        // By index: an enumerator would load two more types per row type.
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            CopyKeys(row);
            if (intKey != null)
            {
                byInt.TryAdd(row.KeyInt, row);
                if (max == null || row.KeyInt > max.KeyInt)
                {
                    max = row;
                }
            }
            if (textKey != null && row.KeyString != null)
            {
                byString.TryAdd(row.KeyString, row);
            }
        }
        _byInt = byInt;
        _byString = byString;
        _maxDefinition = max;
        _rows = rows;
        _table = table;
    }

    public override IReadOnlyList<Definition> GetRows()
        => _rows ?? throw new InvalidOperationException("definition [" + ModelName + "] was never loaded");

    /// <summary>Every row in sheet order; the same list instance on every call.</summary>
    public override List<T> GetDefinitions()
    {
        if (_table is { } table)
        {
            return table;
        }

        var rows = GetRows();
        var typed = new List<T>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            typed.Add((T)rows[i]);
        }

        // Two threads asking at once make a list each; the first one stored is the one every caller gets.
        return Interlocked.CompareExchange(ref _table, typed, null) ?? typed;
    }

    public override T? GetDefinition(string id, bool onlyWarnOnMiss, bool withLog)
    {
        if (KeyTextColumn == null)
        {
            throw new InvalidOperationException("definition [" + ModelName + "] missing string key attribute");
        }

        GetRows();
        return _byString!.TryGetValue(id, out var row) ? (T)row : MissRule.Apply<T>(ModelName, id, onlyWarnOnMiss, withLog);
    }

    public override T? GetDefinition(int id, bool onlyWarnOnMiss, bool withLog)
    {
        GetRows();
        return _byInt!.TryGetValue(id, out var row) ? (T)row : MissRule.Apply<T>(ModelName, id, onlyWarnOnMiss, withLog);
    }

    public override T GetMaxDefinition()
        => (T?)_maxDefinition ?? throw new InvalidOperationException("GetMaxDefinition definition [" + ModelName + "] missing integer key");
}
