/*
 * Covers the requests a screen makes and the restore and connect calls of the backend, with the
 * game already started by InitializeAsync. BackendRequestsModel sends a query and can call back
 * directly, while BackendRequests and RequestCallbackHandler keep the answer until their owner
 * calls Update. RunUntil runs frames until a condition holds, so tests that use an owner must also
 * call Update for a callback to arrive. A stop of the guard or destroying the requests before that
 * point drops the answer.
 */
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.Requests;

internal sealed class GuildInfo
{
    public int Members { get; set; }
}

/// <summary>
/// The inherited members carry success and error; Data stays null when the answer has none.
/// </summary>
internal sealed class GuildGetRequest : ResponseData
{
    public GuildInfo? Data { get; set; }
}

public sealed class ScreenRequestTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;
    private BackendRequestsModel _model = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _h.StartGame();
        _model = new BackendRequestsModel(_h.Backend, _h.Guard);
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    [Theory]
    [InlineData(new[] { "guild_id", "12", "step", "2" }, "?guild_id=12&step=2&")]
    [InlineData(new[] { "search", "a&b=c d" }, "?search=a%26b%3Dc%20d&")]
    [InlineData(new string[0], "")]
    public void Parameters_are_appended_with_the_last_ampersand_and_encoded_values(string[] pairs, string expected)
    {
        // The pairs arrive flat, name then value, and are joined here two by two. An empty list
        // yields an empty string without even the question mark.
        var parameters = pairs.Chunk(2).Select(p => new BackendRequestParameter(p[0], p[1])).ToList();

        Assert.Equal(expected, BackendRequestsModel.ParametersToString(parameters));
    }

    [Fact]
    public void A_query_reaches_the_api_with_its_parameters_and_is_read_strictly_on_the_owner_frame()
    {
        // Extra has no property in GuildInfo and is passed over, so strict reading does not mean
        // that unknown members are refused.
        _h.Fake.Queries["query/guild-get"] = "{\"Success\":true,\"Data\":{\"Members\":17,\"Extra\":1}}";
        var requests = new BackendRequests(_model);
        GuildGetRequest? reply = null;
        var handler = requests.SendGetRequest<GuildGetRequest>("query/guild-get", r => reply = r, [new("guild_id", "12")]);

        _h.RunUntil(() =>
        {
            // Without this call the answer would stay with the handler and the wait would never
            // end.
            requests.Update();
            return reply != null;
        });

        Assert.Equal("/api/query/guild-get?guild_id=12&", Assert.Single(_h.Fake.Of("api")).PathAndQuery);
        Assert.True(reply!.Success);
        Assert.Equal(17, reply.Data!.Members);
        // The answer has been delivered by now; another Update on the finished handler must not
        // throw.
        handler.Update();
    }

    [Fact]
    public void Strict_reading_refuses_other_casing_and_failures_reach_the_callback_once()
    {
        // The lower-case name does not match Success, so this answer is reported as not
        // successful.
        _h.Fake.Queries["query/guild-my"] = "{\"success\":true}";
        for (var i = 0; i < 3; i++)
        {
            _h.Fake.Fault("api", BackendFault.HttpStatus(500));
        }

        var replies = new List<GuildGetRequest>();
        // Sent through the model without an owner, so running frames is enough and no Update is
        // needed.
        _model.SendGetRequest<GuildGetRequest>("query/guild-members", replies.Add);
        _h.RunUntil(() => replies.Count == 1);
        _model.SendGetRequest<GuildGetRequest>("query/guild-my", replies.Add);
        _h.RunUntil(() => replies.Count == 2);

        Assert.False(replies[0].Success);
        Assert.Equal("Unknown error", replies[0].Error!.Message);
        Assert.False(replies[1].Success);
    }

    [Fact]
    public void Answers_are_dropped_after_a_stop_or_when_the_owner_destroyed_its_requests()
    {
        // Keeps the first query unanswered while the second goes through. When the requests are
        // destroyed, one is still open and neither has been delivered, since Update has not been
        // called yet.
        var hold = _h.Fake.Fault("api", BackendFault.Hold());
        var requests = new BackendRequests(_model);
        var calls = 0;
        requests.SendGetRequest<GuildGetRequest>("query/guild-a", _ => calls++);
        _h.RunUntil(() => hold.Arrived.Task.IsCompleted);
        requests.SendGetRequest<GuildGetRequest>("query/guild-b", _ => calls++);
        _h.RunUntil(() => _h.Fake.Of("api").Length == 2);

        requests.DestroyRequests();
        hold.Release.SetResult();
        // Shows that nothing happens, so it has to allow time: 20 rounds give the released answer
        // the chance to arrive and be delivered wrongly.
        for (var i = 0; i < 20; i++)
        {
            _h.Frame();
            requests.Update();
            _h.Backend.Dispatcher.WaitForWork(TimeSpan.FromMilliseconds(5));
        }

        Assert.Equal(0, calls);
        Assert.Equal(0, requests.Count);
    }

    [Fact]
    public void An_answer_kept_for_the_next_frame_is_dropped_by_a_stop_before_delivery()
    {
        var handler = new RequestCallbackHandler<ResponseData>(_h.Guard);
        var calls = 0;
        handler.SendPost(_model, new ValidateNamePost { Name = "x" }, _ => calls++);
        _h.RunUntil(() => _h.Fake.Of("command").Length == 1 && !_h.Backend.Dispatcher.HasPending);
        // Frames run without an Update, so the answer can reach the handler but not the callback.
        // The stop then falls exactly between arrival and delivery.
        for (var i = 0; i < 10; i++)
        {
            _h.Frame();
        }

        _h.Guard.Stop();
        handler.Update();

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_restore_check_carries_the_silent_header_and_the_decision_needs_a_login()
    {
        var reply = _h.Await(_h.Backend.RestoreAccountAsync<BrixRestorePlayerData>(new LoginRequestData { LoginType = LoginType.GoogleAuthCode, Identity = "code" }, true));
        _h.Await(_h.Backend.RestoreAccountAsync<BrixRestorePlayerData>(new LoginRequestData(), false));

        Assert.Equal("ok", reply.Data!.Result);
        // The second argument of RestoreAccountAsync travels as the header's text. It is sent for
        // false too, while requests to other routes do not have the header at all.
        Assert.Equal(["True", "False"], _h.Fake.Of("restore").Select(r => r.Header(QuillHttpHeaders.QLMR_SILENT)));
        Assert.All(_h.Fake.Requests.Where(r => r.Route != "restore"), r => Assert.Null(r.Header(QuillHttpHeaders.QLMR_SILENT)));
    }

    [Fact]
    public void Desktop_account_connect_reports_not_available_and_the_player_stays_a_guest()
    {
        var results = new List<ConnectAccountEventArgs>();
        _h.Backend.AccountConnected += (_, e) => results.Add(e);

        // ContinueWith gives Await a value to return and completes even if connecting fails; the
        // outcome itself is read from the event.
        _h.Await(_h.Backend.ConnectAccount(false).ContinueWith(_ => true));
        _h.RunUntil(() => results.Count == 1);

        Assert.Equal("Error", results[0].Result);
        Assert.Equal("Login failed: " + DesktopPlatformSignIn.NotAvailable, results[0].Message);
        Assert.Empty(_h.Fake.Of("restore"));
    }

    [Fact]
    public void A_replace_decision_stores_the_current_login_token()
    {
        var current = _h.Backend.GetSessionData()!.RememberMeToken;
        // The platform account belongs to another player, so the check answers with a conflict to decide.
        _h.Fake.LinkPlatformAccount(LoginType.GoogleAuthCode, "code", 5000);
        var conflict = _h.Await(_h.Backend.RestoreAccountAsync<BrixRestorePlayerData>(new LoginRequestData { LoginType = LoginType.GoogleAuthCode, Identity = "code" }, false));
        Assert.Equal(RestoreResult.Conflict, conflict.Data!.Result);
        // Overwrites the stored token so that the final check proves a write. Without it, the
        // store might already hold the expected value.
        _h.Tokens.SaveToken("something-else");
        var decided = new List<string>();
        _h.Backend.RestoreActionEvent += (_, e) => decided.Add(e.Action);

        _h.Backend.SendRestoreAction(RestoreAction.Replace, conflict.Data.RestoredPlayer!.RememberMeToken);
        _h.RunUntil(() => decided.Count == 1);

        // Replace keeps the current player, so the stored token is the session's own and not the
        // restored player's token passed with the decision.
        Assert.Equal(current, _h.Tokens.GetToken());
    }

    /// <summary>
    /// A null token means the stored one must stay as it was: auto_restored saves the restored
    /// player's token, ok changes nothing.
    /// </summary>
    [Theory]
    [InlineData("auto_restored", "restored-token")]
    [InlineData("ok", null)]
    public void Account_connect_with_a_platform_identity_follows_the_restore_result(string result, string? storedToken)
    {
        _h.SignIn.Identity = new LoginRequestData { LoginType = LoginType.GoogleAuthCode, Identity = "auth-code" };
        _h.Fake.RestoreResult = result;
        var before = _h.Tokens.GetToken();
        var results = new List<string?>();
        _h.Backend.AccountConnected += (_, e) => results.Add(e.Result);

        var first = _h.Backend.ConnectAccount(false);
        // Called while the first connect is still running. Both tasks complete, but together they
        // cause only one restore request and one event.
        var second = _h.Backend.ConnectAccount(false);
        _h.RunUntil(() => first.IsCompleted && second.IsCompleted && results.Count > 0);

        Assert.Equal([result], results);
        Assert.Single(_h.Fake.Of("restore"));
        Assert.Contains("\"RestoreWith\":{\"LoginType\":\"google_auth_code\"", _h.Fake.Of("restore")[0].Body);
        Assert.Equal(storedToken ?? before, _h.Tokens.GetToken());
    }
}
