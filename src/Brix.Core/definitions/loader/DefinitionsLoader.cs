using System.Diagnostics;
using QuillMoor.Common;

namespace QuillMoor.BrixApplication;

/// <summary>
/// The start-up loader that brings every definition sheet into the storage. With a backend it asks for
/// the current version and takes the SQLite database or the JSON sheets from the cache, the packaged
/// copy or a download; without one a build switch names the source. Everything runs on the thread that
/// calls <see cref="Tick"/>: asynchronous answers are picked up there. Every way the load can stop ends
/// in <see cref="DownloadFailedEvent"/> with a clear message; the loader then stays working.
/// </summary>
public sealed partial class DefinitionsLoader : ITickable, IDisposable
{
    private const string Tag = "Preloader";
    private readonly IDefinitionsSettings _settings;
    private readonly EventAggregator _eventAggregator;
    private readonly IDefinitionsBackend? _backend;
    private readonly IDefinitionsHttp _http;
    private readonly DefinitionPaths _paths;
    private readonly DefinitionsVersionChecker _versionChecker;
    private readonly bool _onlineGame;
    private readonly Stopwatch _stopwatch = new();
    private DefinitionStorage? _definitionStorage;
    private IDefinitionDownloader? _definitionsDownloader;
    private Action? _pending;
    private Task? _pendingTask;
    private int _attempt;
    private string? _failedSheet;

    // JSON sheets as they arrive; they are read together, on several threads, once the last one is in.
    private readonly List<SheetText> _arrived = [];
    private DefinitionsInfo? _jsonCacheInfo;
    private bool _isWorking;
    private bool _disposed;
    private readonly Func<int>? _currentRestart;
    private readonly int _restartCounter;
    private readonly Action<DefinitionsLoadPhase, bool>? _phase;

    /// <summary>The version in use and the letter of its source; empty until known.</summary>
    public static string BackendVersion { get; private set; } = "";

    /// <summary>The sheet ids to load, set before <see cref="Load"/>.</summary>
    public string[] DefinitionsToDownload { get; set; } = [];

    /// <summary>Creates the loader and, without a backend, the source the build switches name.</summary>
    /// <param name="realtime">Seconds of real time (the frame clock's), for the spreadsheet source's wait limit.</param>
    /// <param name="fightTestSource">Makes the debug tools' fight-test source, when the build asks for it.</param>
    /// <param name="restartCounter">The application's restart counter: answers that arrive after a restart are dropped.</param>
    /// <param name="phase">Told when a part of the load starts (true) and ends (false), for the start-up timings.</param>
    public DefinitionsLoader(IDefinitionsSettings settings, EventAggregator eventAggregator, IDefinitionsBackend? backend,
        IDefinitionsHttp http, DefinitionPaths paths, Func<double> realtime, Func<IDefinitionDownloader>? fightTestSource = null,
        Func<int>? restartCounter = null, Action<DefinitionsLoadPhase, bool>? phase = null)
    {
        _phase = phase;
        _currentRestart = restartCounter;
        _restartCounter = restartCounter?.Invoke() ?? 0;
        _settings = settings;
        _eventAggregator = eventAggregator;
        _backend = backend;
        _http = http;
        _paths = paths;
        _versionChecker = new DefinitionsVersionChecker(paths);
        if (settings.GameBackendEnabled)
        {
            _onlineGame = true;
        }
        else if (settings.FileDefinitions)
        {
            _definitionsDownloader = new FileDefinitionsLoader(settings);
        }
        else if (settings.RunTimeDefinitions)
        {
            _definitionsDownloader = new GoogleDefinitionDownloader(settings, http, realtime);
        }
        else if (settings.BuiltInDefinitions)
        {
            _definitionsDownloader = new OfflineDefinitionDownloader(paths);
        }
        else if (settings.FightTestDefinitions)
        {
            _definitionsDownloader = fightTestSource?.Invoke();
        }
    }

    public void Init(DefinitionStorage definitionStorage) => _definitionStorage = definitionStorage;

    public bool IsWorking() => _isWorking;

    /// <summary>Starts loading; the result arrives through later ticks.</summary>
    public void Load()
    {
        Log.Debug("Start load definitions", Tag);
        _attempt = 0;
        _jsonCacheInfo = null;
        _arrived.Clear();
        _isWorking = true;
        _stopwatch.Restart();
        if (_onlineGame)
        {
            if (_backend == null)
            {
                Fail(0, "No game backend to ask for the definitions version");
            }
            else
            {
                StartupSpans.Start(StartupSpans.TRACK_DEFINITIONS + "_GetDefinitionsInfoAsync");
                _phase?.Invoke(DefinitionsLoadPhase.GetDefinitionsInfoAsync, true);
                Await(_backend.GetDefinitionsInfoAsync(_settings.SqliteDefinitions), OnDefinitionsInfo);
            }
        }
        else if (_definitionsDownloader == null)
        {
            Fail(0, "No definitions source is configured");
        }
        else
        {
            // Of the offline sources only the packaged sheets carry a version.
            BackendVersion = _definitionsDownloader is OfflineDefinitionDownloader && _versionChecker.GetBuiltInVersion() is { Length: > 0 } builtIn
                ? builtIn + "l"
                : "";
            _eventAggregator.Trigger(new VersionDownloadedEvent());
            Subscribe(_definitionsDownloader);
            _phase?.Invoke(DefinitionsLoadPhase.Download, true);
            _definitionsDownloader.DownloadAll(DefinitionsToDownload);
        }
    }

    /// <summary>Picks up finished answers and ticks the source; whatever goes wrong ends in the failure event, never in an exception.</summary>
    public void Tick()
    {
        if (_disposed)
        {
            return;
        }

        try
        {
            if (_pendingTask is { IsCompleted: true })
            {
                var next = _pending!;
                _pending = null;
                _pendingTask = null;
                next();
            }
            _definitionsDownloader?.Tick();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("Definitions load failed: " + e, Tag);
            Fail(0, "Definitions failed to load: " + e.Message);
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _pending = null;
        _pendingTask = null;
        if (_definitionsDownloader != null)
        {
            Unsubscribe(_definitionsDownloader);
            _definitionsDownloader.Dispose();
        }
    }

    /// <summary>The version is known (the version overlay refreshes).</summary>
    public sealed class VersionDownloadedEvent : IEvent
    {
    }

    /// <summary>The definitions could not be obtained: the HTTP code (0 for none) and the message.</summary>
    public sealed class DownloadFailedEvent : IEvent
    {
        public long ErrorCode { get; init; }
        public string Error { get; init; } = "";
        public string Hash { get; init; } = "";

        /// <summary>The definitions were at hand but could not be read: damaged data, not a lost connection.</summary>
        public bool Unreadable { get; init; }
    }

    // Continues with the task's result on a later tick; a failed task ends the load.
    private void Await<T>(Task<T> task, Action<T> then)
    {
        _pendingTask = task;
        _pending = () =>
        {
            // An answer to the run before a restart belongs to nobody now.
            if (_currentRestart != null && _currentRestart() != _restartCounter)
            {
                Log.Debug("Definitions answer dropped: the application restarted", Tag);
                return;
            }

            if (task.IsCompletedSuccessfully)
            {
                then(task.Result);
            }
            else
            {
                Fail(0, "Definitions request failed: " + (task.Exception?.GetBaseException().Message ?? "cancelled"));
            }
        };
    }

    private void Subscribe(IDefinitionDownloader source)
    {
        source.OnDownloadedEvent += OnDefinitionDownloaded;
        source.OnAllDownloadedEvent += OnAllDefinitionsDownloaded;
        source.OnDefinitionDownloadFailedEvent += OnDefinitionDownloadFailed;
        if (source is FolderSheetSource folder)
        {
            folder.OnSheetsReadEvent += OnSheetsRead;
        }
    }

    private void Unsubscribe(IDefinitionDownloader source)
    {
        source.OnDownloadedEvent -= OnDefinitionDownloaded;
        source.OnAllDownloadedEvent -= OnAllDefinitionsDownloaded;
        source.OnDefinitionDownloadFailedEvent -= OnDefinitionDownloadFailed;
        if (source is FolderSheetSource folder)
        {
            folder.OnSheetsReadEvent -= OnSheetsRead;
        }
    }

    private void OnSheetsRead(IReadOnlyList<SheetText> sheets)
    {
        if (_failedSheet == null)
        {
            _arrived.AddRange(sheets);
        }
    }

    private DefinitionStorage Storage => _definitionStorage ?? throw new InvalidOperationException("DefinitionsLoader.Init was not called");

    private Type RowTypeOf(string sheetId) => Storage.GetModel(sheetId).GetDefDataType();

    private void OnDefinitionDownloaded(string definitionId, string? data)
    {
        if (_failedSheet != null)
        {
            return;
        }

        try
        {
            if (_definitionsDownloader is SQLiteDefinitionDownloader sqlite)
            {
                Storage.LoadFromSqlite(definitionId, sqlite.Connection!);
            }
            else
            {
                _arrived.Add(SheetText.OfText(definitionId, data ?? ""));
            }
        }
        catch (Exception e) when (e is InvalidDataException or KeyNotFoundException)
        {
            _failedSheet = e.Message;
        }
    }

    // The error is the one a sheet-by-sheet read would have stopped at: the first failing sheet in arrival order.
    private void ReadArrivedSheets()
    {
        var sheets = _arrived.ToArray();
        _arrived.Clear();
        if (_failedSheet != null || sheets.Length == 0)
        {
            return;
        }

        try
        {
            Storage.LoadAllFromJson(sheets);
        }
        catch (Exception e) when (e is InvalidDataException or KeyNotFoundException)
        {
            _failedSheet = e.Message;
        }
    }

    private void OnAllDefinitionsDownloaded()
    {
        var source = _definitionsDownloader!;
        _phase?.Invoke(DefinitionsLoadPhase.Download, false);
        _phase?.Invoke(DefinitionsLoadPhase.Parse, true);
        ReadArrivedSheets();
        if (_failedSheet is { } error)
        {
            _failedSheet = null;
            if (!RefetchAfterBadCache(error))
            {
                Fail(0, "Definitions failed to load: " + error, unreadable: true);
            }

            return;
        }
        Log.Debug("Definitions loaded, duration: " + _stopwatch.Elapsed.TotalSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture), Tag);
        try
        {
            Storage.AfterAllDownloaded();
        }
        catch (Exception e) when (e is InvalidDataException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            if (!RefetchAfterBadCache(e.Message))
            {
                Fail(0, "Definitions failed to load: " + e.Message, unreadable: true);
            }

            return;
        }
        Unsubscribe(source);
        _jsonCacheInfo = null;
        _isWorking = false;
        _phase?.Invoke(DefinitionsLoadPhase.Parse, false);
        Log.Debug("Definitions loaded", Tag);
    }

    // Any source that reports a failure gets three full repeats before the load gives up.
    private void OnDefinitionDownloadFailed(DefinitionDownloadFailure failure)
    {
        var source = _definitionsDownloader!;
        Unsubscribe(source);
        _arrived.Clear();
        if (RefetchAfterBadCache(failure.Error))
        {
            return;
        }

        if (_attempt <= 2)
        {
            _attempt++;
            Subscribe(source);
            source.DownloadAll(DefinitionsToDownload);
            return;
        }
        // Only the spreadsheet service is reached over the network; every other source reads files on this machine.
        Fail(failure.ResponseCode, failure.Error, unreadable: source is not GoogleDefinitionDownloader);
    }

    private void Fail(long code, string error, bool unreadable = false)
    {
        if (_definitionsDownloader != null)
        {
            Unsubscribe(_definitionsDownloader);
        }

        _eventAggregator.Trigger(new DownloadFailedEvent { ErrorCode = code, Error = error, Unreadable = unreadable });
    }
}
