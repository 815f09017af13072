namespace QuillMoor.BrixApplication;

/// <summary>
/// The SQLite sheet source: opens a definitions database, checks it and binds every sheet to it.
/// A database is taken only when its version row is exactly the expected version and every sheet's
/// table exists with exactly its row type's columns.
/// </summary>
public sealed class SQLiteDefinitionDownloader : IDefinitionDownloader
{
    private readonly Func<string, Type> _rowTypeOf;

    /// <param name="rowTypeOf">The row type of a sheet id (the storage's models know it).</param>
    public SQLiteDefinitionDownloader(Func<string, Type> rowTypeOf) => _rowTypeOf = rowTypeOf;

    public event OnDefinitionDownloadedDelegate? OnDownloadedEvent;
    public event OnAllDefinitionsDownloadedDelegate? OnAllDownloadedEvent;
    // Opening either succeeds or returns false; this source never reports a failure by event.
    public event OnDefinitionDownloadFailedDelegate? OnDefinitionDownloadFailedEvent { add { } remove { } }

    /// <summary>The open database, once a connection was created.</summary>
    public SQLiteDataService? Connection { get; private set; }

    /// <summary>
    /// Opens and checks the database; on success delivers every sheet and reports completion before it
    /// returns true. A missing or unfit file gives false and leaves nothing open.
    /// </summary>
    public bool CreateSQLiteConnection(string path, string version, string[] definitionIds)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        StartupSpans.Start("DefinitionDownloader.DownloadAll");
        if (!TryOpen(path, version, definitionIds, out var service))
        {
            StartupSpans.Stop("DefinitionDownloader.DownloadAll");
            return false;
        }

        Connection = service;
        foreach (var id in definitionIds)
        {
            OnDownloadedEvent?.Invoke(id, null);
        }

        StartupSpans.Stop("DefinitionDownloader.DownloadAll");
        OnAllDownloadedEvent?.Invoke();
        return true;
    }

    /// <summary>True when the file is a database of exactly that version whose tables fit the sheets' row types.</summary>
    public static bool Fits(string path, string version, string[] definitionIds, Func<string, Type> rowTypeOf)
    {
        var source = new SQLiteDefinitionDownloader(rowTypeOf);
        if (!source.TryOpen(path, version, definitionIds, out var service))
        {
            return false;
        }

        service.Dispose();
        return true;
    }

    /// <summary>Not supported: the database is opened with <see cref="CreateSQLiteConnection"/>.</summary>
    public void DownloadAll(string[] definitionIds)
        => throw new NotSupportedException("Use CreateSQLiteConnection instead of DownloadAll");

    public void Tick()
    {
    }

    public void Dispose()
    {
        Connection?.Dispose();
        Connection = null;
    }

    private bool TryOpen(string path, string version, string[] definitionIds, out SQLiteDataService service)
    {
        service = null!;
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            service = new SQLiteDataService(path);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException)
        {
            Log.Warning("SQLite open failed: " + e.Message);
            return false;
        }
        if (service.Validate(version) && SchemaFits(service, definitionIds))
        {
            return true;
        }

        service.Dispose();
        return false;
    }

    private bool SchemaFits(SQLiteDataService service, string[] definitionIds)
    {
        try
        {
            foreach (var id in definitionIds)
            {
                var rowType = _rowTypeOf(id);
                var table = SheetTable.Of(id, rowType);
                var expected = RowLayout.Of(rowType).Columns.Select(c => c.Name).Order(StringComparer.Ordinal);
                var actual = service.GetColumns(table).Order(StringComparer.Ordinal);
                if (!expected.SequenceEqual(actual, StringComparer.Ordinal))
                {
                    Log.Warning("SQLite definitions rejected: table " + table + " does not fit " + rowType.Name);
                    return false;
                }
            }
            return true;
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            Log.Warning("SQLite validate exception: " + e.Message);
            return false;
        }
    }
}
