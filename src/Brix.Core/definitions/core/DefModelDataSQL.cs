/*
 * Serves a sheet's rows from the database, querying only when a caller asks for something not yet
 * held. LoadFromSqlite must supply the service before the first query, and Init the model name,
 * which TableName and the error texts use. A lookup by key tries its dictionary, then queries one
 * row, copies its keys and keeps it; GetDefinitions fills both dictionaries from the whole table.
 * Rows leave here unparsed, since parsing is the calling model's work.
 */
namespace QuillMoor.BrixApplication;

/// <summary>
/// A sheet read from its table of the definitions database: single rows are fetched on demand and
/// cached by key; the whole table is read at most once.
/// </summary>
public sealed class DefModelDataSQL<T> : DefModelDataBase<T>, IDefModelDataSQL where T : Definition, new()
{
    private SQLiteDataService? _sqlService;
    private readonly Dictionary<int, T> _parsedDataIntKey = [];
    private readonly Dictionary<string, T> _parsedDataStringKey = new(StringComparer.Ordinal);
    private List<T>? _allData;
    private T? _maxDefData;

    public override DefinitionDataTypeEnum DataType => DefinitionDataTypeEnum.SQL;

    /// <summary>The database the sheet reads from; fails when none was given.</summary>
    public SQLiteDataService SQLiteDataService
        => _sqlService ?? throw new InvalidOperationException("definition [" + ModelName + "] has no database");

    /// <summary>The table this sheet reads: the row type's declared table, else the sheet id.</summary>
    public string TableName => SheetTable.Of(ModelName, typeof(T));

    /// <summary>
    /// Runs no query, so a missing table shows up only at the first read.
    /// </summary>
    public void LoadFromSqlite(SQLiteDataService service) => _sqlService = service;

    public override List<T> GetDefinitions()
    {
        if (_allData != null)
        {
            return _allData;
        }

        var rows = SQLiteDataService.GetAllData<T>(TableName);
        foreach (var row in rows)
        {
            // Must come before the indexing below, which reads KeyInt and KeyString, not the raw
            // columns.
            CopyKeys(row);
            if (KeyIntColumn != null)
            {
                // Overwrites: if two rows have key 7, the later one is kept, and it also replaces
                // a row 7 fetched singly before.
                _parsedDataIntKey[row.KeyInt] = row;
            }

            if (KeyTextColumn != null && row.KeyString != null)
            {
                _parsedDataStringKey[row.KeyString] = row;
            }
        }
        _allData = rows;
        return rows;
    }

    public override T? GetDefinition(string id, bool onlyWarnOnMiss, bool withLog)
    {
        if (_parsedDataStringKey.TryGetValue(id, out var cached))
        {
            return cached;
        }

        if (KeyTextColumn == null)
        {
            throw new InvalidOperationException("Definition " + ModelName + " missing string key");
        }

        var row = SQLiteDataService.Find<T>(TableName, KeyTextColumn.Name, id);
        if (row == null)
        {
            // A miss is not remembered, so asking for the same id again queries again.
            return MissRule.Apply<T>(ModelName, id, onlyWarnOnMiss, withLog);
        }

        CopyKeys(row);
        _parsedDataStringKey[id] = row;
        return row;
    }

    public override T? GetDefinition(int id, bool onlyWarnOnMiss, bool withLog)
    {
        if (_parsedDataIntKey.TryGetValue(id, out var cached))
        {
            return cached;
        }

        var row = SQLiteDataService.Find<T>(TableName, id);
        if (row == null)
        {
            return MissRule.Apply<T>(ModelName, id, onlyWarnOnMiss, withLog);
        }

        CopyKeys(row);
        // Filed under the integer key only; a later lookup of this row by text id queries again
        // and gives a separate instance.
        _parsedDataIntKey[id] = row;
        return row;
    }

    public override T GetMaxDefinition()
    {
        if (_maxDefData != null)
        {
            return _maxDefData;
        }

        var row = SQLiteDataService.Max<T>(TableName)
            ?? throw new InvalidOperationException("GetMaxDefinition definition [" + ModelName + "] missing integer key");
        CopyKeys(row);
        // Kept apart from the key dictionaries, so GetDefinition with the same id may return
        // another instance.
        _maxDefData = row;
        return row;
    }
}
