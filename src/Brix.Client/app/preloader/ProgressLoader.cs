using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.App.Preloader;

/// <summary>
/// Reads the offline progress file (when there is one), asks the backend to start the game and loads the initial
/// data into the models as each response arrives (a record that does not read stops the start as a bad progress
/// file does); raises <see cref="ApplicationFlowEvents.ProgressLoadedEvent"/> unless the progress could not be read.
/// </summary>
public sealed class ProgressLoader : ILoader
{
    private const string Tag = "Preloader";
    private readonly EventAggregator _eventAggregator;
    private readonly InitialDataParser _initialDataParser;
    private readonly IBrixBackend _backend;
    private readonly ProgressFile? _progressFile;
    private readonly ModelsStore _store;
    private readonly int _restartCounter = ApplicationContextComponent.RestartCounter;
    private bool _disposed;

    public ProgressLoader(EventAggregator eventAggregator, InitialDataParser initialDataParser, IBrixBackend backend, ProgressFile? progressFile, ModelsStore store)
    {
        _eventAggregator = eventAggregator;
        _initialDataParser = initialDataParser;
        _backend = backend;
        _progressFile = progressFile;
        _store = store;
    }

    public bool IsWorking { get; private set; }

    public bool WasError { get; private set; }

    /// <summary>What reading the offline progress file found; null before loading or with a backend.</summary>
    public ProgressLoadResult? LocalResult { get; private set; }

    public void Load()
    {
        IsWorking = true;
        _initialDataParser.InitialDataParseFailed += OnParseFailed;
        if (_progressFile != null)
        {
            Log.Debug("Initializing GameContext: init progress from local store", Tag);
            LocalResult = _progressFile.LoadInto(_store);
            if (LocalResult.IsCorrupt)
            {
                // The damaged file was kept aside; the next start begins from a new player.
                WasError = true;
                _eventAggregator.Trigger(new ProgressFileDamagedEvent(LocalResult.KeptAsidePath ?? "", LocalResult.Error ?? ""));
            }
        }

        else
        {
            _backend.SetInitialDataKeys(_store.Keys);
            _initialDataParser.InitialDataParsed += OnDataParsed;
        }

        _ = StartGame();
    }

    public void Tick()
    {
    }

    public void Dispose()
    {
        _disposed = true;
        _initialDataParser.InitialDataParseFailed -= OnParseFailed;
        _initialDataParser.InitialDataParsed -= OnDataParsed;
        _backend.AllDataLoaded -= OnAllDataLoaded;
    }

    private async Task StartGame()
    {
        ResponseData answer;
        try
        {
            answer = await _backend.StartGameAsync();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            Log.Warning("start_game failed: " + e.Message, Tag);
            return;
        }

        if (_disposed || ApplicationContextComponent.IsSessionInvalid(_restartCounter) || !answer.Success)
        {
            return;
        }

        Log.Debug("LoadProgressFromBackend: start load progress", Tag);
        _backend.AllDataLoaded += OnAllDataLoaded;
        _backend.LoadData(_initialDataParser);
    }

    private void OnParseFailed(InitialDataParser.DataParseFailedEventArgs e) => WasError = true;

    /// <summary>The progress file could not be read: it now lies at <see cref="KeptAs"/>, and the start goes no further.</summary>
    public sealed record ProgressFileDamagedEvent(string KeptAs, string Reason) : IEvent;

    private void OnDataParsed(InitialDataParser.DataParsedEventArgs e)
    {
        if (_disposed)
        {
            return;
        }

        var records = e.Data.OfType<RawInitialDataEnvelope>().Select(r => (r.Type ?? "", r.Data)).ToList();
        try
        {
            _store.LoadRecords(records);
        }
        catch (InvalidDataException failure)
        {
            _initialDataParser.ReportParseFailed("InitProgress error: " + failure.Message, "");
        }
    }

    private void OnAllDataLoaded(object? sender, AllDataLoadedEventArgs e)
    {
        if (_disposed)
        {
            return;
        }

        Log.Debug("LoadProgressFromBackend: progress loaded", Tag);
        _backend.AllDataLoaded -= OnAllDataLoaded;
        _initialDataParser.InitialDataParseFailed -= OnParseFailed;
        _initialDataParser.InitialDataParsed -= OnDataParsed;
        IsWorking = false;
        if (!WasError)
        {
            _eventAggregator.Trigger<ApplicationFlowEvents.ProgressLoadedEvent>();
        }
    }
}
