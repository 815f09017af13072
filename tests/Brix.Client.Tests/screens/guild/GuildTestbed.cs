using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.City;
using Brix.LocalBackend;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The city over an offline game, with a multiplayer context whose guild requests reach a local backend on loopback.</summary>
internal sealed class GuildTestbed : IDisposable
{
    public const int PlayerId = 1001;

    private readonly LoopbackGuildBackend _gateway;

    private GuildTestbed(LocalGameBackend backend, Action<GameContext>? prepare)
    {
        Backend = backend;
        City = new CityTestbed(game =>
        {
            prepare?.Invoke(game);
        }, GuildScreens.Register);
        backend.Definitions = City.Game.DefinitionsModel;
        backend.AccessTokens["guild-test-token"] = PlayerId;
        var replies = new ErrorResponseDataHandler(new EventAggregator());
        _gateway = new LoopbackGuildBackend(backend.BaseUrl, "guild-test-token", replies);
        Online = new MultiplayerContext();
        Online.Inject(new Host(_gateway, replies, City.Game));
        Online.Start();
        GuildOnline.Attach(City.Context, Online);
    }

    public LocalGameBackend Backend { get; }

    public CityTestbed City { get; }

    public MultiplayerContext Online { get; }

    public GameContext Game => City.Game;

    public IReadOnlyList<string> Sent => _gateway.Sent;

    public static async Task<GuildTestbed> StartAsync(Action<GameContext>? prepare = null) => new(await LocalGameBackend.StartAsync(), prepare);

    /// <summary>From now on the game's guild commands reach the backend as reported commands, and its pushes come back.</summary>
    public void RelayGuildCommands()
    {
        Game.CommandProcessor.InjectNetworkProcessor(new GuildRelay(_gateway));

        // Refunds pushed back are claimed through the online game commands, as in the application.
        OnlineCommands.Register(Game.CommandProcessor);
    }

    public T Popup<T>(PopupId id) where T : class => (T)(object)City.Context.PopupModel.GetPopupBehaviour(id);

    public void Dispose()
    {
        City.Dispose();
        _gateway.Dispose();
        Backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private sealed class GuildRelay(LoopbackGuildBackend gateway) : INetworkCommandProcessor
    {
        public void Process(ICommandInputData inputData, ICommandOutputData outputData, bool sendAsap)
        {
            if (inputData.GetCommandName().StartsWith("guild:", StringComparison.Ordinal))
            {
                gateway.ReportCommand(inputData);
            }
        }
    }

    private sealed class Host(IBrixBackend backend, ErrorResponseDataHandler replies, IGameContext game) : CommonApplication, IMultiplayerHost
    {
        public IBrixBackend Backend => backend;
        public ErrorResponseDataHandler ErrorHandler => replies;
        public IGameContext GameContext => game;
        public IFrameClock FrameClock { get; } = new ManualFrameClock();
        public IRestartGuard RestartGuard { get; } = new RestartGuard();
    }
}
