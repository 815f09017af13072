namespace QuillMoor.BrixApplication;

/// <summary>
/// The definition model of one sheet: hands out its rows, each parsed on first use.
/// Custom models of single sheets derive from it and override the hooks.
/// </summary>
public class DefModel<T> : IDefModel, IRowParseCheck where T : Definition, new()
{
    // One lock per sheet; a row's parse may look up rows of other sheets, which the lock's hand-over keeps
    // from deadlocking when threads parse sheets that look each other up.
    private readonly SheetParseLock _parseLock = new();

    protected DefModelDataBase<T>? _defModelData;
    private IDefDependency? _defDependency;
    private bool _isDefDataWithDependency;
    private bool _parsing;
    private volatile bool _allParsed;

    public string ModelName => Data.ModelName;

    /// <summary>The sheet's data source, or null before one is set.</summary>
    public DefModelDataBase<T>? Source => _defModelData;

    private DefModelDataBase<T> Data
        => _defModelData ?? throw new InvalidOperationException($"definition model of {typeof(T).Name} has no data source");

    public void SetDefModelData(IDefModelData defModelData, string defModelId)
    {
        _isDefDataWithDependency = typeof(IDefItemWithDependency).IsAssignableFrom(typeof(T));
        _defModelData = (DefModelDataBase<T>)defModelData;
        _defModelData.Init(defModelId);
    }

    // Under the parse lock, so a parse still running over the rows a reload replaces ends before the swap; the
    // new rows are then parsed on their first use.
    public void LoadFromData(string? jsonData, SQLiteDataService? sqliteDataService)
    {
        using (_parseLock.Enter())
        {
            switch (Data.DataType)
            {
                case DefinitionDataTypeEnum.JSON:
                    ((IDefModelDataJSON)Data).LoadFromJson(jsonData ?? "");
                    break;
                case DefinitionDataTypeEnum.SQL:
                    ((IDefModelDataSQL)Data).LoadFromSqlite(
                        sqliteDataService ?? throw new ArgumentNullException(nameof(sqliteDataService)));
                    break;
            }

            _allParsed = false;
        }
    }

    public void LoadFromJson(SheetText sheet)
    {
        if (Data.DataType != DefinitionDataTypeEnum.JSON)
        {
            // A database-bound model fed a text fails as it does without one.
            LoadFromData(null, null);
            return;
        }

        using (_parseLock.Enter())
        {
            ((IDefModelDataJSON)Data).LoadFromJson(sheet);
            _allParsed = false;
        }
    }

    /// <summary>
    /// Whether a load of many sheets parses this sheet's rows on a pool thread as soon as the load's texts are in,
    /// before the models' Init: only for sheets whose rows' parse reads nothing but the row (no Init, no dependency, no
    /// other sheet).
    /// </summary>
    public virtual bool ParsesWhenLoaded => false;

    /// <summary>Every row in sheet order, all parsed; the same list instance on every call.</summary>
    public List<T> GetDefinitions()
    {
        ParseRows();
        return Data.GetDefinitions();
    }

    // Reads the rows untyped, so parsing a sheet does not make the typed list its callers get.
    private void ParseRows()
    {
        if (_allParsed)
        {
            return;
        }

        using (_parseLock.Enter())
        {
            // A row's parse may ask for its own sheet again; that inner call gets the rows as they stand.
            if (_parsing || _allParsed)
            {
                return;
            }

            var rows = Data.GetRows();
            _parsing = true;
            try
            {
                // By index: an enumerator would load two more types per row type.
                for (var i = 0; i < rows.Count; i++)
                {
                    ParseItem((T)rows[i]);
                }
            }
            finally
            {
                _parsing = false;
            }

            _allParsed = true;
        }
    }

    /// <summary>The parsed row with that text id; a miss gives null, a warning or an exception by the flags.</summary>
    public T? GetDefinition(string id, bool onlyWarnOnMiss = false, bool withLog = true)
        => Parsed(Data.GetDefinition(id, onlyWarnOnMiss, withLog));

    /// <summary>The parsed row with that integer id; a miss gives null, a warning or an exception by the flags.</summary>
    public T? GetDefinition(int definitionId, bool onlyWarnOnMiss = false, bool withLog = true)
        => Parsed(Data.GetDefinition(definitionId, onlyWarnOnMiss, withLog));

    /// <summary>The parsed row with the highest integer key.</summary>
    public T GetMaxDefinition() => Parsed(Data.GetMaxDefinition())!;

    public void Parse() => ParseRows();

    public List<Definition> GetUntypedDefinitions() => [.. GetDefinitions()];

    public Type GetDefDataType() => typeof(T);

    public void SetDependency(IDefDependency? dependency)
    {
        if (_isDefDataWithDependency)
        {
            _defDependency = dependency;
        }
    }

    public virtual List<string>? GetAssetsToPreload() => null;

    void IRowParseCheck.ParseEachRow(Action<int, Exception> onFailure)
    {
        var rows = Data.GetRows();
        for (var i = 0; i < rows.Count; i++)
        {
            try
            {
                using (_parseLock.Enter())
                {
                    ParseItem((T)rows[i]);
                }
            }
            catch (Exception e)
            {
                onFailure(i, e);
            }
        }
    }

    /// <summary>Runs after each row's own parse.</summary>
    protected virtual void ParseCustom(Definition item)
    {
    }

    public virtual void Init()
    {
    }

    private T? Parsed(T? row)
    {
        if (row == null || _allParsed)
        {
            return row;
        }

        using (_parseLock.Enter())
        {
            ParseItem(row);
        }

        return row;
    }

    // Parsed is set first so a parse that looks the row up again does not recurse; a throw clears it, so the row fails again.
    private void ParseItem(T item)
    {
        if (item.Parsed)
        {
            return;
        }

        item.Parsed = true;
        try
        {
            if (_isDefDataWithDependency)
            {
                ((IDefItemWithDependency)item).Dependency = _defDependency;
            }

            item.Parse();
            ParseCustom(item);
        }
        catch
        {
            item.Parsed = false;
            throw;
        }
    }
}
