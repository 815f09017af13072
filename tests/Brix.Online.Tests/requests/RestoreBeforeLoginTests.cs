/*
 * Checks that RestoreActionAsync without a session throws within the call itself, before there is
 * a task to await, and that no request reaches the backend.
 */
using Brix.Online.Tests.Support;

namespace Brix.Online.Tests.Requests;

public sealed class RestoreBeforeLoginTests
{
    [Fact]
    public async Task Restore_decision_before_the_login_fails_at_once_and_sends_nothing()
    {
        await using var h = await OnlineHarness.StartAsync();

        var error = Assert.Throws<InvalidOperationException>(() => { _ = h.Backend.RestoreActionAsync("restore", "t"); });

        Assert.Equal("Missing session data! Player must be logged in to send restore action.", error.Message);
        Assert.Empty(h.Fake.Requests);
    }
}
