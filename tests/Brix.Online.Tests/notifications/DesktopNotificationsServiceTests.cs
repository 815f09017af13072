/*
 * The service runs on a fake clock and a desktop that only records, so hours pass at once and
 * nothing depends on real time. Advancing the clock fires the timers that fall due on the way.
 * Shown tells what reached the desktop, while Scheduled tells what the service still lists.
 */
using Microsoft.Extensions.Time.Testing;
using QuillMoor.Online.Notifications;

namespace Brix.Online.Tests.Notifications;

/// <summary>The desktop's notifications: each shown through the desktop's service when it falls due, unless cancelled or replaced first.</summary>
public sealed class DesktopNotificationsServiceTests
{
    private static readonly Dictionary<string, string> NoData = new();

    /// <summary>
    /// Keeps each call in the order it came, so the tests can check order and repeats as well as
    /// text.
    /// </summary>
    private sealed class Desktop : IDesktopNotifier
    {
        public List<(int Id, string Title, string Text)> Shown { get; } = new();

        public void Show(int id, string title, string text) => Shown.Add((id, title, text));
    }

    private static (DesktopNotificationsService Service, Desktop Desktop, FakeTimeProvider Clock) Make()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
        var desktop = new Desktop();
        return (new DesktopNotificationsService(desktop, clock), desktop, clock);
    }

    [Fact]
    public void A_notification_shows_when_it_falls_due_and_a_repeating_one_again_after_each_interval()
    {
        var (service, desktop, clock) = Make();
        // A deconstructed variable cannot be declared with using, so this second name disposes the
        // service at the end of the test.
        using var owned = service;
        var now = clock.GetUtcNow().UtcDateTime;
        // One due time is local and the next is UTC; both must fall due at the right moment on the
        // clock.
        service.ScheduleNotification(now.AddMinutes(30).ToLocalTime(), "Loot", "Your chest is full", 1, NoData, "loot");
        service.ScheduleNotificationRepeating(now.AddHours(1), 3600, "Daily", "Your reward waits", 6, NoData, "daily");

        clock.Advance(TimeSpan.FromMinutes(29));
        Assert.Empty(desktop.Shown);
        clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal([(1, "Loot", "Your chest is full")], desktop.Shown);
        // The clock now stands at 151 minutes: the hourly notification came at 60 and 120 and is
        // next due at 180, so id 6 appears twice.
        clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal([1, 6, 6], desktop.Shown.Select(s => s.Id));
        // A single notification stays listed after it has been shown.
        Assert.Equal(2, service.Scheduled.Count);
    }

    [Fact]
    public void A_cancelled_or_replaced_notification_never_shows_its_old_text()
    {
        var (service, desktop, clock) = Make();
        using var owned = service;
        var now = clock.GetUtcNow().UtcDateTime;
        service.ScheduleNotification(now.AddMinutes(10), "Old", "old", 1, NoData, "p");
        // The same id replaces the earlier entry, so nothing shows at 15 minutes although the old
        // one was due at 10.
        service.ScheduleNotification(now.AddMinutes(20), "New", "new", 1, NoData, "p");
        clock.Advance(TimeSpan.FromMinutes(15));
        Assert.Empty(desktop.Shown);

        clock.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(["New"], desktop.Shown.Select(s => s.Title));
        desktop.Shown.Clear();

        service.ScheduleNotification(clock.GetUtcNow().UtcDateTime.AddMinutes(5), "Later", "later", 3, NoData, "p");
        service.CancelAllNotifications();
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Empty(desktop.Shown);
        // Cancelling empties the list as well as stopping the timers.
        Assert.Empty(service.Scheduled);
    }

    [Fact]
    public void Without_a_desktop_service_the_notifications_are_only_listed()
    {
        // Made without a desktop or a clock, the service still lists a notification that is
        // already overdue.
        var service = new DesktopNotificationsService();
        service.ScheduleNotification(DateTime.UtcNow.AddSeconds(-1), "Loot", "full", 1, NoData, "loot");
        Assert.Equal("Loot", Assert.Single(service.Scheduled).Title);
    }
}
