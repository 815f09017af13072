using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// An offline host over a data folder: the progress lives in "progress.json" there, nothing is reported,
/// and time is driven by hand (tests, tools, the start-profile selector without a backend). Holds the data
/// folder's lock until disposed.
/// </summary>
public sealed class HeadlessGameHost : IGameHost, IDisposable
{
    private readonly ManualFrameClock _clock = new();
    private readonly DataFolderLock? _folderLock;

    public HeadlessGameHost(DefinitionsModel definitions, string? dataFolder, DateTime startTime)
    {
        Definitions = definitions;
        CurrentTickDateTime = DateTime.SpecifyKind(startTime, DateTimeKind.Utc);
        ModelsStore = new ModelsStore();
        if (dataFolder is not null)
        {
            // Taken first: a second game process on the folder stops here, before it reads or writes anything.
            _folderLock = DataFolderLock.Acquire(dataFolder);
            ProgressFile = new ProgressFile(dataFolder, () => CurrentTickDateTime);
            DeviceStore = new ModelsDeviceStore(ModelsStore, ProgressFile);
        }
        else
        {
            DeviceStore = new DummyDeviceStore();
        }
    }

    public DefinitionsModel Definitions { get; }

    public DateTime CurrentTickDateTime { get; set; }

    public IFrameClock FrameClock => _clock;

    /// <summary>Debug grants registered (an offline-test host); off unless asked.</summary>
    public bool DebugCommands { get; init; }

    /// <summary>The dungeons switched off, as a debug build may; off unless asked.</summary>
    public bool IsDungeonDisabled { get; init; }

    public ISession Session { get; } = new DummySession();

    public ModelsStore ModelsStore { get; }

    public IModelsDeviceStore DeviceStore { get; }

    public ProgressFile? ProgressFile { get; }

    public INetworkCommandProcessor? NetworkProcessor { get; set; }

    public Func<string, object[], string>? Translate { get; set; }

    /// <summary>Builds a game context, loads "progress.json" (a corrupt file is kept aside) and starts it.</summary>
    public GameContext StartGame(out ProgressLoadResult loadResult)
    {
        var context = new GameContext(this);
        context.Init();
        loadResult = ProgressFile?.LoadInto(ModelsStore) ?? ProgressLoadResult.NoFile;
        context.Start();

        // Models joined the container's pending list; a zero-length frame makes them live, as the
        // application's frame loop has done long before the game starts.
        context.TickUpdate();
        return context;
    }

    /// <summary>Gives the data folder free for the next game.</summary>
    public void Dispose() => _folderLock?.Dispose();

    /// <summary>One frame: the clock moves by the given seconds of game time and the context ticks.</summary>
    public void Frame(GameContext context, float deltaSeconds)
    {
        _clock.NextFrame(deltaSeconds);
        CurrentTickDateTime = CurrentTickDateTime.AddSeconds(deltaSeconds);
        context.TickUpdate();
    }
}
