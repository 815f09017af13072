using Brix.Client.App.Preloader;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Notifications;

namespace Brix.Client.App;

/// <summary>
/// The game context's part of start-up, which the shell wires around it: it announces the sheets to load,
/// reports the player's start id once the progress is in, and starts the game on request (registered after the
/// main context's handler, so it runs first). It also adds the heartbeat the online services need.
/// </summary>
public sealed class GameContextStart
{
    private readonly MainContext _main;
    private readonly GameContext _game;

    public GameContextStart(MainContext main, GameContext game)
    {
        _main = main;
        _game = game;
        HeartBeat = new HeartBeat(game, main.TrackingModel);
        FirebaseModel = new QuillMoor.Online.Realtime.FirebaseModel(game, main.Realtime.FirebaseAuth, main.EventAggregator);
        PushNotifications = new PushNotifications(game, main.GameSettings.PushNotifications, () => main.Environment.UtcNow().ToLocalTime(),
            PushNotificationsServiceFactory.CreateInstance(main.DesktopNotifier), PushNotifications.GameSchedulers());
        main.EventAggregator.Register<ApplicationPauseModel.ApplicationPausedEvent>(_ => PushNotifications.Schedule());
        main.EventAggregator.Register<ApplicationPauseModel.ApplicationUnpausedEvent>(_ => PushNotifications.CancelAll());
        main.EventAggregator.RegisterOnce<ApplicationFlowEvents.ProgressLoadedEvent>(OnProgressLoaded);
        main.EventAggregator.RegisterOnce<ApplicationFlowEvents.StartMainAndGameContextRequestedEvent>(OnStartRequested);
    }

    public HeartBeat HeartBeat { get; }

    /// <summary>The chat database credentials from the backend.</summary>
    public QuillMoor.Online.Realtime.FirebaseModel FirebaseModel { get; }

    /// <summary>The game's timers as local notifications while the game is in the background.</summary>
    public PushNotifications PushNotifications { get; }

    public bool Started { get; private set; }

    public void OnAllContextsAdded() =>
        _main.EventAggregator.Trigger(new ApplicationStart.DefinitionsToLoadEvent { DefinitionsToDownload = DefinitionsModel.DefinitionsToDownloadStatic });

    /// <summary>A new player still has the tutorial's first group enabled (only while the game runs).</summary>
    public bool IsNewPlayer()
    {
        if (!_main.GameSettings.Game)
        {
            return false;
        }

        if (_game.TutorialModelReadOnly.IsFirstGroupEnabled())
        {
            return true;
        }

        // An offline player without a start profile yet gets its groups from the profile chosen next: new when every
        // player's profile enables the first group. A developer's late start picked instead loads the city after the pick.
        var first = _main.Definitions.TutorialDefModel.GetDefinitions().FirstOrDefault()?.group;
        var starts = _main.Definitions.StartDefModel.GetDefinitions().FindAll(s => !s.show_debug_buttons);
        return first != null && !_main.GameSettings.GameBackendEnabled && _game.PlayerModel.GetStartId() == 0
            && starts.Count > 0 && starts.TrueForAll(s => s.Tutorials.Contains(first));
    }

    private void OnProgressLoaded(ApplicationFlowEvents.ProgressLoadedEvent e)
    {
        AdoptLoggedInId(_game.PlayerModel, _main.Session.playerId);
        _main.EventAggregator.Trigger(new ApplicationStart.StartIdObtainedEvent { StartId = _game.PlayerModel.GetStartId() });
    }

    /// <summary>
    /// Progress served without a player record (a new account) leaves the record's id 0, and everything that finds
    /// the player's own entries by id would find none; the account the backend signed in is the player.
    /// </summary>
    public static void AdoptLoggedInId(PlayerModel player, int loggedInId)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.GetPlayerId() == 0 && loggedInId >= 1)
        {
            player.SetPlayerId(loggedInId);
        }
    }

    private void OnStartRequested(ApplicationFlowEvents.StartMainAndGameContextRequestedEvent e)
    {
        _main.Definitions.ParseAll();
        _game.Start();
        PushNotifications.Initialize();
        Started = true;
    }
}
