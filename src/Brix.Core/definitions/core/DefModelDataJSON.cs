namespace QuillMoor.BrixApplication;

/// <summary>
/// A sheet read from its JSON text into its container <typeparamref name="TTable"/>, whose list the rows are
/// handed out from. Rows are indexed by key when the text is loaded, so lookups are constant time; of rows
/// sharing a key the first one wins, as a scan in sheet order would find it.
/// </summary>
public class DefModelDataJSON<TTable, T> : DefModelDataBase<T>, IDefModelDataJSON
    where TTable : SheetContainer, DefData<T>, new()
    where T : Definition, new()
{
    private TTable? _table;
    private IReadOnlyList<Definition>? _rows;
    private Definition? _maxDefinition;
    private bool _textKeyed;

    // Keyed by the base row type, not T: every sheet then shares the two dictionary types, where one pair per row
    // type made a fresh process load some twenty collection types per sheet. Only T rows go in.
    private Dictionary<int, Definition>? _byInt;
    private Dictionary<string, Definition>? _byString;

    public override DefinitionDataTypeEnum DataType => DefinitionDataTypeEnum.JSON;

    /// <summary>The container the last text was read into, or null before the first.</summary>
    public TTable? Table => _table;

    ISheetContainer? IDefModelDataJSON.Container => _table;

    public void LoadFromJson(string jsonData) => LoadFromJson(SheetText.OfText(ModelName, jsonData ?? ""));

    public void LoadFromJson(SheetText sheet)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        var utf8 = sheet.Utf8();
        if (utf8.IsEmpty)
        {
            throw new InvalidDataException("deserialize [" + ModelName + "] json file not found");
        }

        var table = NewTable();

        // The container's written reader needs no layout or binder: a fresh process then makes neither for the
        // sheet. It is taken only from code compiled ahead: compiling one large reader per sheet at run time would
        // cost more than it saves. A text it does not take goes the general way, which reads or refuses it.
        if (PlainSheetReader.TakesWrittenReaders && table.ReadsRows && PlainSheetReader.TryRead(table, ModelName, utf8) is { } own)
        {
            table.SetRead(own);
            Index(table, table.IntKeyed, table.TextKeyed, keysCopied: true);
            return;
        }

        List<Definition> read;
        try
        {
            read = SheetJsonReader.Read(typeof(T), ModelName, utf8);
        }
        catch (DefinitionFormatException e)
        {
            throw new InvalidDataException("deserialize [" + ModelName + "] definitions error: " + e.Message, e);
        }

        // The container keeps the rows as read; its typed list is made when first asked for.
        table.SetRead(read);
        Index(table);
    }

    /// <summary>Takes rows that were read elsewhere (the data tool); indexes them like a loaded text.</summary>
    public void SetRows(List<T> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var table = NewTable();
        table.Data = rows;
        Index(table);
    }

    // A container whose member is not this sheet's id would read another sheet's text: a wiring fault, refused before any read.
    private TTable NewTable()
    {
        var table = new TTable();
        if (table.Member is { } member && !string.Equals(member, ModelName, StringComparison.Ordinal))
        {
            throw new InvalidOperationException(
                "definition [" + ModelName + "] is bound to the container " + typeof(TTable).Name + ", whose rows are named \"" + member + "\"");
        }

        return table;
    }

    private void Index(TTable table) => Index(table, KeyIntColumn != null, KeyTextColumn != null, keysCopied: false);

    private void Index(TTable table, bool intKey, bool textKey, bool keysCopied)
    {
        var rows = table.Rows!;
        var byInt = new Dictionary<int, Definition>(rows.Count);
        var byString = new Dictionary<string, Definition>(rows.Count, StringComparer.Ordinal);
        Definition? max = null;
        // By index: an enumerator would load two more types per row type.
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!keysCopied)
            {
                CopyKeys(row);
            }

            if (intKey)
            {
                byInt.TryAdd(row.KeyInt, row);
                if (max == null || row.KeyInt > max.KeyInt)
                {
                    max = row;
                }
            }
            if (textKey && row.KeyString != null)
            {
                byString.TryAdd(row.KeyString, row);
            }
        }
        _byInt = byInt;
        _byString = byString;
        _textKeyed = textKey;
        _maxDefinition = max;
        _rows = rows;
        _table = table;
    }

    public override IReadOnlyList<Definition> GetRows()
        => _rows ?? throw new InvalidOperationException("definition [" + ModelName + "] was never loaded");

    /// <summary>Every row in sheet order: the container's list, the same instance on every call.</summary>
    public override List<T> GetDefinitions()
        => _table?.Data ?? throw new InvalidOperationException("definition [" + ModelName + "] was never loaded");

    public override T? GetDefinition(string id, bool onlyWarnOnMiss, bool withLog)
    {
        if (_rows != null ? !_textKeyed : KeyTextColumn == null)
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

/// <summary>A sheet read from JSON into the container that takes whichever sheet id it is bound to (rows of tools and tests).</summary>
public sealed class DefModelDataJSON<T> : DefModelDataJSON<SheetRows<T>, T> where T : Definition, new();
