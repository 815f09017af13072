/*
 * Checks the two ways a desktop can lack notifications: no bus address, where Create returns null,
 * and an address nobody answers, where the notifier exists but marks itself unavailable.
 */
using Brix.Client.App.Notifications;

namespace Brix.Client.Tests.App;

/// <summary>The desktop notification service: where the desktop has none, the game keeps its own list and says so.</summary>
public sealed class FreedesktopNotifierTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_desktop_without_a_session_bus_gets_no_notifier(string? address) =>
        Assert.Null(FreedesktopNotifier.Create(address));

    [Fact]
    public async Task A_session_bus_that_does_not_answer_marks_the_service_unavailable_after_the_first_try()
    {
        // A fresh GUID in the name keeps the path from matching an existing socket.
        var socket = Path.Combine(Path.GetTempPath(), "brix-no-bus-" + Guid.NewGuid().ToString("N"));
        using var notifier = FreedesktopNotifier.Create("unix:path=" + socket)!;
        Assert.False(notifier.IsUnavailable);

        await notifier.ShowAsync(1, "Loot", "Your chest is full");

        Assert.True(notifier.IsUnavailable);
        // A further call on an unavailable notifier must complete without throwing and leave the
        // mark set.
        await notifier.ShowAsync(2, "Tower", "Your tickets are full");
        Assert.True(notifier.IsUnavailable);
    }
}
