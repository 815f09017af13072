/*
 * Checks how the game's timers become scheduled notifications when the player leaves. Each timer
 * gives a delay in seconds, and the definition row with the same id supplies the text, the least
 * waiting time, the repeat and the on/off switch. Make joins the rows, a fixed time and the given
 * timers to a service without a desktop, so results are only listed. Initialize comes before
 * Schedule, and CancelAll empties the list again. The later tests use the game's own timers in
 * place of fixed delays.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online.Notifications;

namespace Brix.Online.Tests.Notifications;

public sealed class PushNotificationsTests
{
    /// <summary>
    /// The time is fixed, so due times can be compared exactly.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 1, 14, 0, 0, DateTimeKind.Local);

    // Row 1 waits at least 30 minutes after the player left; row 6 repeats daily; row 4 is switched off; row 7 has no row.
    private const string Rows =
        "{\"def_id\":1,\"title\":\"notification_full_loot_title\",\"text\":\"notification_full_loot_text\",\"profile\":\"loot\",\"time_from_player_last_action\":30,\"repeat_interval\":0,\"enabled\":true}," +
        "{\"def_id\":4,\"title\":\"t4\",\"text\":\"x4\",\"profile\":\"p\",\"time_from_player_last_action\":0,\"repeat_interval\":0,\"enabled\":false}," +
        "{\"def_id\":6,\"title\":\"t6\",\"text\":\"x6\",\"profile\":\"daily\",\"time_from_player_last_action\":0,\"repeat_interval\":1440,\"enabled\":true}";

    /// <summary>
    /// Gives a fixed delay, or throws when the delay is null, as a timer does whose model cannot
    /// answer yet.
    /// </summary>
    private sealed class Timer(NotificationId id, double? delay) : INotificationScheduler
    {
        public NotificationId Id => id;

        public double? GetDelaySeconds(GameContext game) => delay ?? throw new InvalidOperationException("model not ready");
    }

    private static (PushNotifications Push, DesktopNotificationsService Service) Make(bool enabled, params INotificationScheduler[] timers)
    {
        var (_, game) = TestGameState.Start(null, new Dictionary<string, string> { ["PushNotifications"] = Rows });
        var service = new DesktopNotificationsService();
        return (new PushNotifications(game, new PushNotificationsSettings { Enabled = enabled, Verbose = true }, () => Now, service, timers), service);
    }

    [Fact]
    public void Going_to_the_background_schedules_each_running_timer_and_coming_back_cancels_them_all()
    {
        // The timers are passed with id 6 before id 1, yet the list is expected with id 1 first.
        // The other two must leave no entry, one because its row is switched off and one because
        // it has no row.
        var (push, service) = Make(true,
            new Timer(NotificationId.FullProgress, 3600),
            new Timer(NotificationId.FullLoot, 120),
            new Timer(NotificationId.TimeMachineAvailable, 60),
            new Timer(NotificationId.TowerTicketsFull, 1300));
        // The log also holds lines from before this point, so only lines added after this count
        // are looked at.
        var before = LogWatch.All().Length;
        push.Initialize();
        push.Schedule();

        // A loot timer 2 minutes away still waits the row's 30 minutes; the daily row repeats every 86400 s.
        Assert.Equal(
            [
                new ScheduledNotification(1, Now.AddMinutes(30), 0, "notification_full_loot_title", "notification_full_loot_text", "loot"),
                new ScheduledNotification(6, Now.AddHours(1), 86400, "t6", "x6", "daily"),
            ],
            service.Scheduled);
        var lines = LogWatch.All().Skip(before).ToList();
        Assert.Contains(lines, l => l.Contains("Missing notification definition! id=7", StringComparison.Ordinal));
        // This line belongs to the loot timer, whose 120 seconds were raised to the row's 30
        // minutes.
        Assert.Contains(lines, l => l.Contains("Notification schedule time modified!", StringComparison.Ordinal));

        push.CancelAll();
        Assert.Empty(service.Scheduled);
    }

    [Fact]
    public void A_skipped_or_broken_timer_schedules_nothing_and_the_others_still_come()
    {
        // The null delay makes the loot timer throw; the error must stay with that timer, so that
        // id 6 is still scheduled.
        var (push, service) = Make(true, new Timer(NotificationId.FullLoot, null), new Timer(NotificationId.FullProgress, 10));
        push.Initialize();
        push.Schedule();
        Assert.Equal([6], service.Scheduled.Select(n => n.Id));
    }

    [Fact]
    public void Switched_off_nothing_is_initialised_or_scheduled_and_initialising_removes_an_earlier_runs_notifications()
    {
        var (off, offService) = Make(false, new Timer(NotificationId.FullProgress, 10));
        off.Initialize();
        off.Schedule();
        // When switched off, Initialize must not even reach the service, whose own flag stays
        // false.
        Assert.False(offService.Initialized);
        Assert.Empty(offService.Scheduled);

        var (on, service) = Make(true, new Timer(NotificationId.FullProgress, 10));
        service.Initialize();
        // Puts in an entry as an earlier run would have left it. Schedule is not called in this
        // half, so the list can only become empty through Initialize.
        service.ScheduleNotification(Now, "old", "old", 6, new Dictionary<string, string>(), "p");
        on.Initialize();
        Assert.Empty(service.Scheduled);
    }

    [Fact]
    public void The_games_own_timers_run_against_a_started_game_in_id_order_without_failing_it()
    {
        // Ids 1 to 9 all get an enabled row with no least wait and no repeat, so no timer drops
        // out for want of a definition.
        var rows = string.Join(',', Enumerable.Range(1, 9).Select(id =>
            "{\"def_id\":" + id + ",\"title\":\"t\",\"text\":\"x\",\"profile\":\"p\",\"time_from_player_last_action\":0,\"repeat_interval\":0,\"enabled\":true}"));
        var (_, game) = TestGameState.Start(null, new Dictionary<string, string> { ["PushNotifications"] = rows });
        var service = new DesktopNotificationsService();
        var push = new PushNotifications(game, new PushNotificationsSettings { Enabled = true }, () => Now, service, PushNotifications.GameSchedulers());
        var before = LogWatch.All().Length;
        push.Initialize();
        push.Schedule();

        Assert.Equal(
            [NotificationId.FullLoot, NotificationId.FreeGoldenSummon, NotificationId.FreeBasicSummon, NotificationId.TimeMachineAvailable,
                NotificationId.FirstDayReward, NotificationId.FullProgress, NotificationId.TowerTicketsFull, NotificationId.DailyReward, NotificationId.TimedPackReady],
            PushNotifications.GameSchedulers().Select(s => s.Id));
        var ids = service.Scheduled.Select(n => n.Id).ToList();
        // Which timers have something to wait for depends on the started game, so the test checks
        // the order and asks only for the full-progress timer by name.
        Assert.Equal(ids.Order(), ids);
        Assert.Contains((int)NotificationId.FullProgress, ids);
        Assert.All(service.Scheduled, n => Assert.True(n.TriggerDateTime >= Now));
        // A timer that fails is caught and logged, so a failure would show only in the log and not
        // as an exception here.
        Assert.DoesNotContain(LogWatch.All().Skip(before), l => l.Contains("skipped:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_timed_pack_timer_counts_to_the_nearest_day_still_ahead_and_none_without_bought_days()
    {
        var (_, game) = TestGameState.Start(null, new Dictionary<string, string>
        {
            ["Offers"] = "{\"id\":\"week\",\"def_id\":4,\"subtype\":\"Timed\"}",
            ["Packs"] = "{\"id\":\"week_1\",\"def_id\":41,\"offer\":\"week\",\"buy_count\":1}",
            ["OfferTimedPacks"] = "{\"id\":\"d3\",\"def_id\":3,\"offer_pack\":\"week_1\",\"day\":3},{\"id\":\"d1\",\"def_id\":1,\"offer_pack\":\"week_1\",\"day\":1},{\"id\":\"d2\",\"def_id\":2,\"offer_pack\":\"week_1\",\"day\":2}",
        });
        var timer = new TimedPackReadyNotificationScheduler();
        // Rows alone give no delay; the timer needs days created by a purchase.
        Assert.Null(timer.GetDelaySeconds(game));
        game.StageTimedPacksModel.CreateInstancesFromBoughtOffer("week_1", game.CurrentTickDateTime.AddSeconds(-30));
        // Bought 30 seconds ago, the next day is 86400 - 30 = 86370 seconds away. The rows list
        // day 3 first, so the nearest day must be searched for and not taken from the top.
        Assert.Equal(86400 - 30, timer.GetDelaySeconds(game));
    }

    /// <summary>
    /// The ticket being made needs only its remaining time and the other missing ones a full
    /// interval each: with 7 of 10 and 100 s left, 100 + 2 × 600 = 1300. With none being made, all
    /// three take 600 s, which is 1800. A full or overfull storage gives no delay, and neither does
    /// a sum of 0, as in the last case.
    /// </summary>
    [Theory]
    // capacity, amount, seconds left of the ticket being made (-1: none), replenish seconds, expected delay (-1: none)
    [InlineData(10, 7, 100, 600, 1300)]
    [InlineData(10, 7, -1, 600, 1800)]
    [InlineData(10, 9, 100, 600, 100)]
    [InlineData(10, 10, 100, 600, -1)]
    [InlineData(10, 12, -1, 600, -1)]
    [InlineData(10, 9, 0, 600, -1)]
    public void Tower_tickets_notify_when_the_storage_will_be_full(int capacity, long amount, int spawning, int replenish, double expected)
    {
        // The -1 of the cases becomes null on both sides: no ticket being made on the way in, no
        // notification on the way out.
        var delay = TowerTicketsFullNotificationScheduler.Delay(capacity, amount, spawning < 0 ? null : spawning, replenish);
        Assert.Equal(expected < 0 ? null : expected, delay);
    }
}
