namespace QuillMoor.BrixApplication;

/// <summary>
/// A simpler start-up loader over one definitions database: every listed sheet is bound to the open database,
/// then the storage completes. A database that cannot be opened is tried again on the next tick, at most
/// <see cref="MaxAttempts"/> times in all, instead of again at once, so a missing file never spins.
/// </summary>
public sealed class SQLiteDefinitionsLoader : ITickable, IDisposable
{
    public const int MaxAttempts = 3;
    private const string Tag = "Preloader";

    private readonly string _path;
    private readonly string _version;
    private SQLiteDefinitionDownloader? _source;
    private DefinitionStorage? _storage;
    private bool _retry;
    private int _attempts;

    public SQLiteDefinitionsLoader(string databasePath, string version)
    {
        _path = databasePath;
        _version = version;
    }

    /// <summary>The sheets still to bind; each is removed once bound.</summary>
    public List<string> DefinitionsToDownload { get; } = new();

    public bool IsWorking { get; private set; }

    /// <summary>True once every attempt to open the database has failed.</summary>
    public bool HasFailed { get; private set; }

    public void Init(DefinitionStorage storage) => _storage = storage;

    public void Load()
    {
        Log.Debug("PreLoading: start load definitions", Tag);
        IsWorking = true;
        if (DefinitionsToDownload.Count == 0)
        {
            Log.Warning("No definitions to download...");
            Finish();
            return;
        }

        _attempts++;
        var storage = _storage ?? throw new InvalidOperationException("Init the loader with its storage first");
        _source?.Dispose();
        _source = new SQLiteDefinitionDownloader(id => storage.GetModel(id).GetDefDataType());
        _source.OnDownloadedEvent += OnDownloaded;
        _source.OnAllDownloadedEvent += OnAllDownloaded;
        if (!_source.CreateSQLiteConnection(_path, _version, [.. DefinitionsToDownload]))
        {
            Unsubscribe();
            Log.Warning("Definitions loading failed...");
            _retry = _attempts < MaxAttempts;
            HasFailed = !_retry;
        }
    }

    public void Tick()
    {
        if (_retry)
        {
            _retry = false;
            Load();
        }
    }

    public void Dispose()
    {
        _retry = false;
        Unsubscribe();
        _source?.Dispose();
        _source = null;
    }

    private void OnDownloaded(string definitionId, string? data)
    {
        _storage!.LoadFromSqlite(definitionId, _source!.Connection!);
        DefinitionsToDownload.Remove(definitionId);
    }

    private void OnAllDownloaded()
    {
        if (DefinitionsToDownload.Count == 0)
        {
            Unsubscribe();
            Finish();
        }
    }

    private void Finish()
    {
        _storage?.AfterAllDownloaded();
        IsWorking = false;
        Log.Debug("PreLoading: definitions loaded", Tag);
    }

    private void Unsubscribe()
    {
        if (_source != null)
        {
            _source.OnDownloadedEvent -= OnDownloaded;
            _source.OnAllDownloadedEvent -= OnAllDownloaded;
        }
    }
}
