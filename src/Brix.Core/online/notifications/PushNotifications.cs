using System.Globalization;
using QuillMoor.Game;

namespace QuillMoor.Online.Notifications;

/// <summary>
/// When the game goes to the background, each game timer that is running becomes a local notification at the
/// moment it runs out (never sooner than its row allows after the player left); when the game comes back every
/// notification is cancelled. Wording, bounds, repetition and switch come from the PushNotifications sheet.
/// </summary>
public sealed class PushNotifications
{
    private const string Tag = "PushNotification";
    private static readonly IReadOnlyDictionary<string, string> NoUserData = new Dictionary<string, string>();

    private readonly GameContext _game;
    private readonly PushNotificationsSettings _settings;
    private readonly Func<DateTime> _localNow;
    private readonly IReadOnlyList<INotificationScheduler> _schedulers;
    private bool _initialized;

    /// <param name="schedulers">The timers, scheduled in the order of their ids.</param>
    public PushNotifications(GameContext game, PushNotificationsSettings settings, Func<DateTime> localNow, IPushNotificationsService service,
        IEnumerable<INotificationScheduler> schedulers)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(localNow);
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(schedulers);
        _game = game;
        _settings = settings;
        _localNow = localNow;
        Service = service;
        _schedulers = [.. schedulers.OrderBy(s => (int)s.Id)];
    }

    /// <summary>The timers whose models exist in this game, in id order.</summary>
    public static IEnumerable<INotificationScheduler> GameSchedulers() =>
    [
        new FullLootNotificationScheduler(),
        new FreeSummonNotificationScheduler(NotificationId.FreeGoldenSummon, Gacha.GoldenSummon),
        new FreeSummonNotificationScheduler(NotificationId.FreeBasicSummon, Gacha.BasicSummon),
        new TimeMachineAvailableNotificationScheduler(),
        new FirstDayRewardNotificationScheduler(),
        new FullProgressNotificationScheduler(),
        new TowerTicketsFullNotificationScheduler(),
        new DailyRewardNotificationScheduler(),
        new TimedPackReadyNotificationScheduler(),
    ];

    public IPushNotificationsService Service { get; }

    /// <summary>Once the game's models have started: initialises the service and removes notifications of an earlier run.</summary>
    public void Initialize()
    {
        if (!_settings.Enabled)
        {
            return;
        }

        if (!Service.Initialized)
        {
            Service.Initialize();
        }

        _initialized = true;
        CancelAll();
    }

    /// <summary>The game came back from the background.</summary>
    public void CancelAll()
    {
        if (Service.Initialized)
        {
            Service.CancelAllNotifications();
        }
    }

    /// <summary>The game goes to the background. A timer that cannot be read is skipped; the game never fails for a notification.</summary>
    public void Schedule()
    {
        if (!_initialized || !Service.Initialized)
        {
            return;
        }

        foreach (var scheduler in _schedulers)
        {
            double? delay;
            try
            {
                delay = scheduler.GetDelaySeconds(_game);
            }
            catch (Exception e) when (e is InvalidOperationException or NullReferenceException or KeyNotFoundException or ArgumentException or OverflowException)
            {
                OnlineLog.Warning("PushNotification " + scheduler.Id + " skipped: " + e.Message, Tag);
                continue;
            }

            if (delay is { } seconds && double.IsFinite(seconds))
            {
                ScheduleNotification(scheduler.Id, _localNow().AddSeconds(Math.Clamp(seconds, 0, TimeSpan.FromDays(3650).TotalSeconds)));
            }
        }
    }

    public void ScheduleNotification(NotificationId id, DateTime scheduledTime)
    {
        if (!Service.Initialized)
        {
            return;
        }

        var row = _game.DefinitionsModel.PushNotifications.GetDefinition((int)id, true, false);
        if (row == null)
        {
            OnlineLog.Warning(string.Format(CultureInfo.InvariantCulture, "Missing notification definition! id={0}", (int)id), Tag);
            return;
        }

        if (!row.enabled)
        {
            return;
        }

        if (_settings.Verbose)
        {
            OnlineLog.Warning(string.Format(CultureInfo.InvariantCulture, "PushNotification ScheduleNotification id={0} time={1:O}", (int)id, scheduledTime), Tag);
        }

        var earliest = _localNow().AddMinutes(row.time_from_player_last_action);
        if (scheduledTime < earliest)
        {
            scheduledTime = earliest;
            if (_settings.Verbose)
            {
                OnlineLog.Warning(string.Format(CultureInfo.InvariantCulture, "PushNotification Notification schedule time modified! scheduleTime={0:O}", scheduledTime), Tag);
            }
        }

        var title = Translate(row.title);
        var text = Translate(row.text);
        if (row.repeat_interval == 0)
        {
            Service.ScheduleNotification(scheduledTime, title, text, (int)id, NoUserData, row.profile);
        }
        else
        {
            Service.ScheduleNotificationRepeating(scheduledTime, row.repeat_interval * 60L, title, text, (int)id, NoUserData, row.profile);
        }
    }

    private string Translate(string code) => _game.Translate?.Invoke(code, []) ?? code;
}
