/*
 * Drives the token refresh of RestRealtimeAuth with a fake clock while the requests go over HTTP
 * to the fake backend. Signing in stores an id token in the shared credentials and plans the next
 * refresh, visible as RefreshDueAt; advancing the clock to that time starts it. The answer still
 * arrives asynchronously, so the tests wait in real time, for the credentials' Changed event
 * through NextChange or for a condition through Until. Moving the clock on before that wait is
 * over would shift the times planned next.
 */
using System.Net;
using Brix.Online.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Realtime;

/// <summary>Id tokens of the chat database expire; the sign-in buys new ones with its refresh token.</summary>
public sealed class TokenRefreshTests : IAsyncLifetime
{
    /// <summary>
    /// A limit in real time for answers over HTTP; the fake clock has no influence on it.
    /// </summary>
    private static readonly TimeSpan Wait = OnlineHarness.Patience;
    private OnlineHarness _h = null!;
    /// <summary>
    /// Moves only when a test advances it, which is why due times can be compared for exact
    /// equality.
    /// </summary>
    private readonly FakeTimeProvider _time = new(new DateTimeOffset(2026, 12, 28, 10, 0, 0, TimeSpan.Zero));
    private readonly RealtimeCredentials _credentials = new();
    private RestRealtimeAuth _auth = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        // About refreshing tokens, not about who may read what: the chat rules are tested on their own.
        _h.Fake.Realtime.Rules = null;
        _auth = new RestRealtimeAuth(new Uri(_h.Fake.RealtimeAuthUrl + "/signInWithCustomToken"), _credentials,
            refreshUrl: new Uri(_h.Fake.RealtimeAuthUrl + "/token"), time: _time);
    }

    public async Task DisposeAsync()
    {
        _auth.Dispose();
        await _h.DisposeAsync();
    }

    [Fact]
    public async Task A_token_is_refreshed_before_it_expires_and_the_new_one_opens_the_database_without_reaching_a_log()
    {
        await _auth.SignInWithCustomTokenAsync(_h.Fake.Realtime.IssueCustomToken("u-7"), CancellationToken.None);
        var first = _credentials.IdToken!;
        Assert.Equal(_time.GetUtcNow() + TimeSpan.FromMinutes(55), _auth.RefreshDueAt);

        // Subscribed before the clock moves, since the refresh may finish before a later
        // subscription would be in place.
        var changed = NextChange();
        _time.Advance(TimeSpan.FromMinutes(54));
        Assert.Equal(0, _h.Fake.Realtime.Refreshes);
        _time.Advance(TimeSpan.FromMinutes(1));
        await changed.WaitAsync(Wait);

        var second = _credentials.IdToken!;
        Assert.NotEqual(first, second);
        Assert.Equal(1, _h.Fake.Realtime.Refreshes);
        // Planned from the moment of the refresh: signed in at 10:00, refreshed at 10:55, due
        // again at 11:50.
        Assert.Equal(_time.GetUtcNow() + TimeSpan.FromMinutes(55), _auth.RefreshDueAt);
        Assert.Equal(HttpStatusCode.OK, await Read(second));

        // The second refresh uses the refresh token of the first refresh's answer (the first one was spent).
        changed = NextChange();
        _time.Advance(TimeSpan.FromMinutes(55));
        await changed.WaitAsync(Wait);
        Assert.Equal(2, _h.Fake.Realtime.Refreshes);

        var lines = LogWatch.All();
        Assert.All(new[] { first, second, _credentials.IdToken! }, secret =>
            Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.Ordinal)));
    }

    [Fact]
    public async Task A_failed_refresh_is_retried_each_minute_until_the_token_has_expired()
    {
        // Set before signing in, because it is the token issued then whose lifetime counts: 240
        // seconds is 4 minutes, so the refresh falls due after 2.
        _h.Fake.Realtime.IdTokenLifetimeSeconds = 240;
        await _auth.SignInWithCustomTokenAsync(_h.Fake.Realtime.IssueCustomToken("u-8"), CancellationToken.None);
        // A short life refreshes at half of it.
        Assert.Equal(_time.GetUtcNow() + TimeSpan.FromMinutes(2), _auth.RefreshDueAt);

        _h.Fake.Realtime.RefuseRefreshes = true;
        var start = _time.GetUtcNow();
        _time.Advance(TimeSpan.FromMinutes(2));
        // The sign-in was at minute 0 and the token expires at minute 4. The refresh at minute 2
        // fails and is planned again for 3, that one fails and moves to 4, and at 4 the token has
        // expired, so no further attempt is planned. Each step waits for the new due time, because
        // the next attempt is planned only once the refusal has come back.
        await Until(() => _auth.RefreshDueAt == start + TimeSpan.FromMinutes(3));
        _time.Advance(TimeSpan.FromMinutes(1));
        await Until(() => _auth.RefreshDueAt == start + TimeSpan.FromMinutes(4));
        _time.Advance(TimeSpan.FromMinutes(1));
        await Until(() => _auth.RefreshDueAt == null);
        Assert.Equal(0, _h.Fake.Realtime.Refreshes);
        // Giving up on the refresh ends the plan only; the credentials are not signed out by it.
        Assert.True(_credentials.IsSignedIn);
    }

    [Fact]
    public async Task Signing_out_drops_the_planned_refresh_and_a_sign_in_without_a_refresh_address_plans_none()
    {
        await _auth.SignInWithCustomTokenAsync(_h.Fake.Realtime.IssueCustomToken("u-9"), CancellationToken.None);
        Assert.NotNull(_auth.RefreshDueAt);
        _auth.SignOut();
        Assert.Null(_auth.RefreshDueAt);
        // Far beyond the 55 minutes of the dropped plan, so a timer left running would have fired.
        // Asking for a refresh directly is refused as well once signed out.
        _time.Advance(TimeSpan.FromHours(2));
        Assert.False(await _auth.RefreshAsync(CancellationToken.None));
        Assert.Equal(0, _h.Fake.Realtime.Refreshes);
        Assert.False(_credentials.IsSignedIn);

        var credentials = new RealtimeCredentials();
        // Built without a refresh address: signing in works as usual, but there is nowhere to
        // renew the token, so no due time is set.
        using var plain = new RestRealtimeAuth(new Uri(_h.Fake.RealtimeAuthUrl + "/signInWithCustomToken"), credentials, time: _time);
        await plain.SignInWithCustomTokenAsync(_h.Fake.Realtime.IssueCustomToken("u-10"), CancellationToken.None);
        Assert.True(credentials.IsSignedIn);
        Assert.Null(plain.RefreshDueAt);
    }

    /// <summary>
    /// The refusal comes from the constructor, before any request. The sign-in address is the
    /// fake's own, accepted elsewhere in these tests, so the refresh address is the cause. An
    /// address in a private network counts as off this machine too.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/token")]
    [InlineData("http://10.0.0.5/token")]
    public void A_refresh_address_off_this_machine_must_be_https(string address) =>
        Assert.Throws<ArgumentException>(() => new RestRealtimeAuth(new Uri(_h.Fake.RealtimeAuthUrl + "/signInWithCustomToken"),
            new RealtimeCredentials(), refreshUrl: new Uri(address)));

    /// <summary>
    /// Completes at the next change of the credentials. The handler removes itself on its first
    /// call, so a new task is needed for each awaited change. Continuations run asynchronously to
    /// keep the rest of the test from running inside the code that raises the event.
    /// </summary>
    private Task NextChange()
    {
        var changed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void OnChanged()
        {
            _credentials.Changed -= OnChanged;
            changed.TrySetResult();
        }

        _credentials.Changed += OnChanged;
        return changed.Task;
    }

    private async Task<HttpStatusCode> Read(string idToken)
    {
        using var http = new HttpClient();
        using var response = await http.GetAsync(_h.Fake.RealtimeDatabaseUrl + "/local.json?auth=" + Uri.EscapeDataString(idToken));
        return response.StatusCode;
    }

    /// <summary>
    /// Polls every 10 ms in real time until the condition holds, and fails after Wait. It serves
    /// the refused refreshes, which bring no new token to wait for.
    /// </summary>
    private static async Task Until(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + Wait;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "condition not reached in time");
            await Task.Delay(10);
        }
    }
}
