using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.City;
using Brix.LocalBackend;
using Brix.LocalBackend.World;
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

    public LocalGameBackend Backend { get; private set; }

    /// <summary>True between <see cref="StopBackendAsync"/> and <see cref="StartBackendAgainAsync"/>.</summary>
    public bool BackendStopped { get; private set; }

    public CityTestbed City { get; }

    public MultiplayerContext Online { get; }

    public GameContext Game => City.Game;

    public IReadOnlyList<string> Sent => _gateway.Sent;

    /// <summary>While set, the game server gives no answers.</summary>
    public bool Offline
    {
        get => _gateway.Offline;
        set => _gateway.Offline = value;
    }

    public static async Task<GuildTestbed> StartAsync(Action<GameContext>? prepare = null) => new(await LocalGameBackend.StartAsync(), prepare);

    /// <summary>Started with the signed-in player, the backend's player, as the only member of a guild of the backend's world.</summary>
    public static async Task<GuildTestbed> InOwnGuildAsync(int guildId, string name)
    {
        var bed = await StartAsync();
        bed.Game.PlayerModel.SetPlayerId(PlayerId);
        bed.Backend.World.AddGuild(new LocalGuild(guildId, name, 3, PlayerId, [PlayerId]));
        return bed;
    }

    /// <summary>
    /// In its own guild and ready for a guild boss attack, on the guild screen: the backend holds the player's heroes,
    /// the guild commands are relayed, and the player holds one dungeon ticket.
    /// </summary>
    public static async Task<GuildTestbed> ReadyForBossAsync(int guildId, string name)
    {
        var bed = await InOwnGuildAsync(guildId, name);
        var heroes = (HeroesSessionData)bed.Game.GetSessionModel("hero_storage")!.ExportData();
        bed.Backend.InitialData["heroes"] = new JsonArray(new JsonObject { ["Type"] = "hero_storage", ["Data"] = JsonSerializer.SerializeToNode(heroes) }).ToJsonString();
        bed.RelayGuildCommands();

        // The guild's first donation level gives the ticket storage; one ticket stays within it, so a refund is not cut.
        bed.Game.CommandProcessor.Process(new ClaimDonationLevelInput { DonationLevel = 1 }, false);
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.GuildDungeonTicket, 1 - bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket));
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        return bed;
    }

    /// <summary>From now on the game's guild commands reach the backend as reported commands, and its pushes come back.</summary>
    /// <param name="warnOnHeld">
    /// As the game's command sender does: a report the backend did not take raises the lost-connection warning (the
    /// "Connection Lost" popup follows after its delay), and the warning clears once every held report went through.
    /// </param>
    public void RelayGuildCommands(bool warnOnHeld = false)
    {
        Game.CommandProcessor.InjectNetworkProcessor(new GuildRelay(_gateway, warnOnHeld ? WatchHeld : null));

        // Refunds pushed back are claimed through the online game commands, as in the application.
        OnlineCommands.Register(Game.CommandProcessor);
    }

    public void DeliverHeld()
    {
        _gateway.DeliverHeld();
        if (City.App.IsLostConnectionWarningSet)
        {
            WatchHeld();
        }
    }

    private void WatchHeld()
    {
        var held = _gateway.HoldsCommands;
        if (held && !City.App.IsLostConnectionWarningSet)
        {
            City.Context.NoConnectionWarningHandler();
        }

        City.App.IsLostConnectionWarningSet = held;
    }

    /// <summary>Stops the game server: its port is closed, so every request of the game meets a refused connection.</summary>
    public async Task StopBackendAsync()
    {
        await Backend.DisposeAsync();
        BackendStopped = true;
    }

    /// <summary>The game server started again on its port, holding the world and the sign-in it held when it stopped.</summary>
    public async Task StartBackendAgainAsync()
    {
        Backend = await Brix.Client.Tests.Screens.Framework.LocalBackendRestart.StartAgainAsync(Backend);
        BackendStopped = false;
    }

    public T Popup<T>(PopupId id) where T : class => (T)(object)City.Context.PopupModel.GetPopupBehaviour(id);

    /// <summary>Opens the popup with plain properties, lets <paramref name="seconds"/> pass and returns it.</summary>
    public T OpenPopup<T>(PopupId id, float seconds) where T : class
    {
        City.Context.PopupModel.OpenPopup(id, new ScreenProperties());
        City.Seconds(seconds);
        return Popup<T>(id);
    }

    /// <summary>Closes the top popup as a player does: by the back key, or by a tap on its close button.</summary>
    public void CloseBy(bool backKey, Brix.Engine.Core.SceneObject closeButton)
    {
        if (backKey)
        {
            City.Host.Input.PressBack();
        }
        else
        {
            City.Click(closeButton);
        }
    }

    /// <summary>
    /// Drags a ranking list up, a few rows at a time, until a row showing <paramref name="rank"/> is seen inside it;
    /// returns that row, or null when it never came into view.
    /// </summary>
    public TRow? DragUntilRank<TRow>(Brix.Engine.Core.SceneObject list, Func<IReadOnlyList<TRow>> seen, int rank, int drags = 12)
        where TRow : RankedMemberRowBehaviour
    {
        var text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var centre = City.ScreenPoint(list);
        for (var i = 0; i <= drags; i++)
        {
            if (seen().FirstOrDefault(r => r.OrderText!.Owner.ActiveSelf && r.OrderText.Text == text) is { } row)
            {
                return row;
            }

            City.Drag(centre + new System.Numerics.Vector2(0, 120), centre - new System.Numerics.Vector2(0, 120));
            City.Seconds(1);
        }

        return null;
    }

    /// <summary>Joins the guild, then opens the donation ranking by taps from the guild screen's donation popup.</summary>
    public GuildDonationRankingBehaviour OpenDonationRanking(LocalGuild guild)
    {
        EnterGuildScreen(guild);
        City.Click(City.Find("DonationButton"));
        City.Seconds(1.5f);
        City.Click(Popup<GuildDonationBehaviour>(Brix.Client.Screens.Framework.Popup.GuildDonation).RankingButton!.Owner);
        City.Seconds(1.5f);
        return Popup<GuildDonationRankingBehaviour>(Brix.Client.Screens.Framework.Popup.GuildDonationRanking);
    }

    private void EnterGuildScreen(LocalGuild guild)
    {
        Backend.World.AddGuild(guild);
        City.City.OpenLocation(CoreLoop.Guild);
        City.Seconds(2);
    }

    /// <summary>Adds the player's guild to the backend and opens its headquarters from the guild screen by taps.</summary>
    public GuildHeadquartersBehaviour OpenOwnHeadquarters(LocalGuild guild)
    {
        EnterGuildScreen(guild);
        City.Click(City.Find("HeadQuartersButton"));
        City.Seconds(1);
        var hq = Popup<GuildHeadquartersBehaviour>(Brix.Client.Screens.Framework.Popup.GuildHeadquarters);
        Assert.True(hq.IsActive);
        return hq;
    }

    /// <summary>Adds the guild as the ranking's first row, opens the ranking and taps that row: its headquarters open above the ranking.</summary>
    public (GuildLeaderBoardPopup Ranking, GuildHeadquartersBehaviour Headquarters) OpenHeadquartersFromRanking(LocalGuild guild)
    {
        Backend.World.AddGuild(guild);
        City.Context.PopupModel.OpenPopup(Brix.Client.Screens.Framework.Popup.GuildLeaderBoard, new ScreenProperties());
        City.Seconds(1.5f);
        var ranking = Popup<GuildLeaderBoardPopup>(Brix.Client.Screens.Framework.Popup.GuildLeaderBoard);
        City.Click(ranking.Tabs[0].Rows[0].Owner);
        City.Seconds(1.5f);
        return (ranking, Popup<GuildHeadquartersBehaviour>(Brix.Client.Screens.Framework.Popup.GuildHeadquarters));
    }

    public void Dispose()
    {
        City.Dispose();
        _gateway.Dispose();
        if (!BackendStopped)
        {
            Backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private sealed class GuildRelay(LoopbackGuildBackend gateway, Action? reported) : INetworkCommandProcessor
    {
        public void Process(ICommandInputData inputData, ICommandOutputData outputData, bool sendAsap)
        {
            if (inputData.GetCommandName().StartsWith("guild:", StringComparison.Ordinal))
            {
                gateway.ReportCommand(inputData);
                reported?.Invoke();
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
