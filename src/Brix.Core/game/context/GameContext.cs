using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The module context of the game state: creates the game models in their fixed order, loads and starts them,
/// ticks them every frame and runs every change through its command processor.
/// </summary>
public sealed partial class GameContext : ModuleContext, IEngineUpdateContext, IGameContext
{
    private readonly IGameHost _host;
    private readonly Dictionary<string, Type> _parseMap = new(StringComparer.Ordinal);

    public GameContext(IGameHost host)
    {
        _host = host;
    }

    public ModelsContainer ModelsContainer { get; private set; } = null!;

    public DefinitionsModel DefinitionsModel { get; private set; } = null!;

    public List<GameModel> GameModels { get; private set; } = null!;

    public CommandProcessor<GameContext> CommandProcessor { get; private set; } = null!;

    public EventsLogger EventsLogger { get; private set; } = null!;

    public EventsDispatchScheduler EventsDispatchScheduler { get; private set; } = null!;

    public ISession Session => _host.Session;

    public ModelsStore ModelsStore => _host.ModelsStore;

    public IModelsDeviceStore DeviceStore => _host.DeviceStore;

    public IFrameClock FrameClock => _host.FrameClock;

    public DateTime CurrentTickDateTime => _host.CurrentTickDateTime;

    public Func<string, object[], string>? Translate => _host.Translate;

    /// <summary>No backend hears the commands, so the game itself keeps what a backend would (the login calendar's days).</summary>
    public bool IsOffline => !CommandProcessor.ReportsToBackend;

    /// <summary>The build switched the dungeons off.</summary>
    public bool IsDungeonDisabled => _host.IsDungeonDisabled;

    /// <summary>Progress keys and the envelope types their records are read into.</summary>
    public IReadOnlyDictionary<string, Type> ParseMap => _parseMap;

    public override void Init()
    {
        ModelsContainer = new ModelsContainer(_host.FrameClock);
        DefinitionsModel = _host.Definitions;
        GameModels = new List<GameModel>();
        CreateModels();
        EventsDispatchScheduler = new EventsDispatchScheduler(this);
        SeedModel = new SeedModel(this);
        EventsLogger = new EventsLogger(EventAggregator);
        ModelsContainer.AddDisposable(EventsLogger);
        DefineCommands();
        ModelsContainer.Init();
    }

    /// <summary>Loads every model's stored state (progress first, then client data) and only then starts them all.</summary>
    public void Start()
    {
        DefinitionsModel.OnStart(RewardsModel);
        SeedModel.OnStart();
        foreach (var model in GameModels)
        {
            if (model is not IGameModelWithClientDataSource)
            {
                model.LoadSessionData();
            }
        }

        foreach (var model in GameModels)
        {
            if (model is IGameModelWithClientDataSource clientData)
            {
                clientData.LoadClientData(ClientDataModel.GetData(clientData.ModelEnvelope!.Key));
            }
        }

        foreach (var model in GameModels)
        {
            model.Start();
        }
    }

    public void TickUpdate() => ModelsContainer.Tick();

    public override void Dispose() => ModelsContainer.Dispose();

    public void RegisterEnvelope(string key, Type envelopeType, ModelEnvelope modelEnvelope)
    {
        _parseMap.Add(key, envelopeType);
        ModelsStore.RegisterEnvelope(modelEnvelope);
    }

    public void RegisterSessionModel(string modelId, ISessionModel sessionModel) => ModelsStore.RegisterSessionModel(modelId, sessionModel);

    public void RegisterGameModel(GameModel gameModel)
    {
        GameModels.Add(gameModel);
        ModelsContainer.AddTickable(gameModel);
        if (gameModel is ITickableOneSecond oneSecond)
        {
            ModelsContainer.AddTickableOneSecond(oneSecond);
        }

        ModelsContainer.AddDisposable(gameModel);
    }

    public ISessionModel? GetSessionModel(string idModel) => ModelsStore.GetSessionModel(idModel);

    public ISessionData? GetSessionData(string key) => ModelsStore.GetSessionData(key);

    /// <summary>Every stored record, taken before a command runs.</summary>
    public ProgressSnapshot CaptureState() => ModelsStore.Capture();

    /// <summary>Puts the records back and lets every model rebuild what it derived from them.</summary>
    public void RestoreState(ProgressSnapshot snapshot)
    {
        ModelsStore.Restore(snapshot);
        foreach (var model in GameModels)
        {
            model.OnStateRestored();
        }
    }

    private void DefineCommands()
    {
        CommandProcessor = new CommandProcessor<GameContext>(this);
        CommandProcessor.InjectNetworkProcessor(_host.NetworkProcessor);
        GameCommandTable.Register(CommandProcessor, _host.DebugCommands);
    }
}
