/*
 * Tests the start-up sequence of the networked backend: discovery, login with a stored token or as
 * guest, start of the game and loading of initial data. Tests arrange tokens, faults or data on
 * the harness first, then drive frames until an event or a recorded error shows up. They judge the
 * result by the requests the fake server received, the events raised, the token left in the store
 * and the errors in the recorder. Server time decides whether a token is still valid.
 */
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.Facade;

public sealed class StartUpTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();
    public async Task DisposeAsync() => await _h.DisposeAsync();

    [Fact]
    public void Full_road_logs_in_as_guest_starts_the_game_and_loads_initial_data_into_the_models()
    {
        var parser = new ModelsParser();
        // The map ties type names to envelope classes and has to be in place before the data is
        // parsed, or the typed checks below would not hold.
        _h.Parser.InitialData.SetMap(ModelsParser.Map);
        var loaded = false;
        _h.Backend.AllDataLoaded += (_, _) => loaded = true;

        _h.StartGame();
        _h.Backend.LoadData(parser);
        _h.RunUntil(() => loaded);

        var login = Assert.Single(_h.Fake.Of("login"));
        Assert.Contains("\"LoginType\":\"guest\"", login.Body);
        Assert.Contains("\"Identity\":\"platform-device\"", login.Body);
        Assert.Equal(["player", "hero_storage", "unknown_key", "campaign"], parser.Envelopes.Select(e => e.Type));
        Assert.Equal(7, Assert.IsType<PlayerEnvelope>(parser.Envelopes[0]).Data!.Level);
        Assert.Equal(12, Assert.IsType<CampaignEnvelope>(parser.Envelopes[3]).Data!.Stage);
        // A type name missing from the map is not dropped: it comes through in its place as a
        // plain InitialDataEnvelope.
        Assert.Equal(typeof(InitialDataEnvelope), parser.Envelopes[2].GetType());
        Assert.True(_h.Tokens.IsTokenValid(_h.Fake.ServerTime));
        Assert.Empty(_h.Recorder.All);
    }

    [Fact]
    public void Login_tokens_go_to_the_protected_store_only_and_never_into_logs_or_the_session_file()
    {
        _h.StartGame();

        // Remember tokens come first in this array, so issued[0] is the one expected in the
        // credentials file, while the loop below checks both kinds for leaks.
        var issued = _h.Fake.RememberTokens.Keys.Concat(_h.Fake.AccessTokens.Keys).ToArray();
        Assert.NotEmpty(issued);
        var session = File.ReadAllText(Path.Combine(_h.DataFolder, Session.FileName));
        // File.GetUnixFileMode is not supported on Windows, so the owner-only read and write mode
        // is checked on other systems.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_h.Credentials.FilePath));
        }

        Assert.Contains(issued[0], File.ReadAllText(_h.Credentials.FilePath));
        foreach (var token in issued)
        {
            Assert.DoesNotContain(token, session);
            Assert.DoesNotContain(LogWatch.All(), line => line.Contains(token));
        }
        var afterLogin = _h.Fake.Of("start_game")[0];
        // The access token itself does not travel in this header; the server receives its digest.
        Assert.Equal(RecordedRequest.Digest(_h.Fake.AccessTokens.Keys.Single()), afterLogin.Header(QuillHttpHeaders.QLMR_GAME_ACCESS_TOKEN));
    }

    [Fact]
    public void Stored_token_refused_with_code_2_falls_back_to_one_guest_login()
    {
        // The token is valid by date but was not registered with the fake server, so the server
        // refuses it and the client has to fall back.
        _h.Tokens.SaveToken(UnsignedJwt.WithExpiry(_h.Fake.ServerTime.AddDays(1)));
        var logged = new List<PlayerLoggedEventArgs>();
        _h.Backend.PlayerLogged += (_, e) => logged.Add(e);

        _h.StartGame();

        var logins = _h.Fake.Of("login");
        Assert.Equal(2, logins.Length);
        Assert.Contains("remember_me_token", logins[0].Body);
        Assert.Contains("\"guest\"", logins[1].Body);
        // Two login requests still lead to one PlayerLogged event, since the refused try raises
        // none.
        Assert.Single(logged);
        // The refused token has been replaced by one that the server issued during the guest
        // login.
        Assert.Contains(_h.Tokens.GetToken(), _h.Fake.RememberTokens.Keys);
        Assert.Empty(_h.Recorder.All);
    }

    [Fact]
    public void Stored_token_known_to_the_server_logs_in_without_the_device()
    {
        var token = UnsignedJwt.WithExpiry(_h.Fake.ServerTime.AddDays(1));
        // Registering the token on the server before the login makes it acceptable for player
        // 4242, so a single request is enough.
        _h.Fake.RememberTokens[token] = 4242;
        _h.Tokens.SaveToken(token);
        string? player = null;
        _h.Backend.PlayerLogged += (_, e) => player = e.LoginResponseData.PlayerId;

        _h.StartGame();

        Assert.Equal("4242", player);
        Assert.Single(_h.Fake.Of("login"));
    }

    [Fact]
    public void Expired_token_goes_straight_to_the_guest_login()
    {
        // One second past the server's time is already expired, so the token is not sent and the
        // first request is the guest login.
        _h.Tokens.SaveToken(UnsignedJwt.WithExpiry(_h.Fake.ServerTime.AddSeconds(-1)));

        _h.StartGame();

        Assert.Contains("\"guest\"", Assert.Single(_h.Fake.Of("login")).Body);
    }

    /// <summary>
    /// A negative code stands for an HTTP status: -500 makes the fake answer with status 500, while
    /// 3 and 11 are sent as codes in a server reply.
    /// </summary>
    [Theory]
    [InlineData(3, true)]   // refused credential: the token is expired
    [InlineData(11, false)] // maintenance keeps it
    [InlineData(-500, false)] // a server fault after every try keeps it
    public void Failed_login_expires_the_token_only_for_a_refused_credential(long code, bool expired)
    {
        var token = UnsignedJwt.WithExpiry(_h.Fake.ServerTime.AddDays(1));
        _h.Tokens.SaveToken(token);
        // Three faults are queued because a server fault is retried; with fewer, a later try of
        // the -500 case would get through and log in.
        for (var i = 0; i < 3; i++)
        {
            _h.Fake.Fault("login", code < 0 ? BackendFault.HttpStatus((int)-code) : BackendFault.ServerCode(code));
        }

        var logged = false;
        _h.Backend.EndpointsObtained += (_, _) => _h.Backend.Login();
        _h.Backend.PlayerLogged += (_, _) => logged = true;

        _h.Backend.GetEndpoints(_h.Fake.DiscoveryUrl);
        _h.RunUntil(() => _h.Recorder.All.Count > 0);

        Assert.False(logged);
        // An expired token reads back as an empty string, whereas a kept one reads back unchanged.
        Assert.Equal(expired ? "" : token, _h.Tokens.GetToken());
        Assert.False(_h.Tokens.IsTokenValid(_h.Fake.ServerTime) && expired);
        // Maintenance raises its own event and leaves the platform sign-in alone; the other two
        // cases raise LoginFailedEvent and sign out once.
        if (code == 11)
        {
            Assert.IsType<ErrorResponseDataHandler.BackendMaintenance>(Assert.Single(_h.Recorder.All));
            Assert.Equal(0, _h.SignIn.SignOuts);
        }
        else
        {
            var failed = Assert.IsType<LoginResponseDataHandler.LoginFailedEvent>(Assert.Single(_h.Recorder.All));
            // When the retries of the -500 case are used up, the event carries RequestTimeout and
            // not 500; code 3 is passed on as it came.
            Assert.Equal(code < 0 ? ClientErrorCodes.RequestTimeout : code, failed.ErrorCode);
            Assert.Equal(1, _h.SignIn.SignOuts);
        }
    }

    [Fact]
    public void A_restart_during_the_login_drops_its_result()
    {
        // The held login lets the test stop the guard while the request is in flight. Waiting for
        // Arrived matters: stopping earlier could prevent the request, and releasing earlier could
        // let the login finish.
        var hold = _h.Fake.Fault("login", BackendFault.Hold());
        var logged = false;
        _h.Backend.EndpointsObtained += (_, _) => _h.Backend.Login();
        _h.Backend.PlayerLogged += (_, _) => logged = true;
        _h.Backend.GetEndpoints(_h.Fake.DiscoveryUrl);
        _h.RunUntil(() => hold.Arrived.Task.IsCompleted);

        _h.Guard.Stop();
        hold.Release.SetResult();
        _h.RunUntil(() => _h.Fake.Of("login").Length == 1 && !_h.Backend.Dispatcher.HasPending, maxFrames: 50);
        // The extra 30 frames give a late result time to surface, so the checks below do not pass
        // merely by looking too soon.
        for (var i = 0; i < 30; i++)
        {
            _h.Frame();
        }

        Assert.False(logged);
        Assert.Null(_h.Tokens.GetToken());
        Assert.Empty(_h.Recorder.All);
    }

    [Fact]
    public void A_repeated_endpoint_name_fails_the_discovery_with_an_error_event()
    {
        _h.Fake.RepeatedEndpoint = "login";
        var obtained = false;
        _h.Backend.EndpointsObtained += (_, _) => obtained = true;

        _h.Backend.GetEndpoints(_h.Fake.DiscoveryUrl);
        _h.RunUntil(() => _h.Recorder.All.Count > 0);

        Assert.False(obtained);
        Assert.Contains("listed twice: login", Assert.Single(_h.Recorder.Of<ErrorResponseDataHandler.ServerError>()).Message);
        // The failed discovery leaves no address behind, not even for the name that was repeated.
        Assert.Equal("", _h.Backend.GetUrl(QuillEndpoints.Login));
    }

    [Fact]
    public void Discovery_keeps_the_default_log_address_without_an_applogs_entry()
    {
        // Without this entry, the log address keeps its default and the lookup for AppLogs gives
        // an empty string, while other endpoints resolve normally.
        _h.Fake.OmittedEndpoints.Add("applogs");

        var reply = _h.Await(_h.Backend.GetEndpointsAsync(_h.Fake.DiscoveryUrl));

        Assert.True(reply.Success);
        Assert.Equal("https://logs.example/default", _h.Backend.LogEndpointUrl);
        Assert.Equal("", _h.Backend.GetUrl(QuillEndpoints.AppLogs));
        Assert.Equal(_h.Fake.Url("login"), _h.Backend.GetUrl(QuillEndpoints.Login));
    }

    [Fact]
    public void Start_of_the_game_before_login_fails_and_sends_nothing()
    {
        // GetAwaiter().GetResult() rethrows the task's own exception, where Wait or Result would
        // wrap it in an AggregateException and break the type check.
        var error = Assert.Throws<InvalidOperationException>(() => _h.Backend.StartGameAsync().GetAwaiter().GetResult());

        Assert.Equal("Not logged in!", error.Message);
        Assert.Empty(_h.Fake.Of("start_game"));
    }

    [Fact]
    public void A_failed_initial_data_address_stops_the_load_after_parsing_what_came_before_it()
    {
        _h.Fake.InitialGroups.Clear();
        // Campaign is listed in both groups but is requested once, which shows that the failure of
        // heroes in the first group keeps the second from being asked for.
        _h.Fake.InitialGroups.AddRange([["player", "heroes", "campaign"], ["campaign"]]);
        // Three faults match the three tries asserted below; with fewer, a retry would succeed and
        // the load would go on.
        for (var i = 0; i < 3; i++)
        {
            _h.Fake.Fault("initial/heroes", BackendFault.HttpStatus(502));
        }

        var parser = new ModelsParser();
        _h.StartGame();

        var loaded = _h.Await(_h.Backend.LoadInitialData(parser));

        Assert.False(loaded);
        Assert.Equal(["player"], parser.Envelopes.Select(e => e.Type));
        Assert.Equal(3, _h.Fake.Of("initial/heroes").Length);
        Assert.Single(_h.Fake.Of("initial/campaign"));
        Assert.Equal(502, Assert.Single(_h.Recorder.Of<ErrorResponseDataHandler.ServerError>()).StatusCode);
    }

    [Fact]
    public void A_parser_failure_becomes_an_error_event_not_an_exception()
    {
        // The parser is made to refuse one type; the load must turn that into a single
        // ServerError, and AllDataLoaded must stay silent.
        var parser = new ModelsParser { Refuse = e => e.Type == "campaign" };
        var loaded = false;
        _h.Backend.AllDataLoaded += (_, _) => loaded = true;
        _h.StartGame();

        _h.Backend.LoadData(parser);
        _h.RunUntil(() => _h.Recorder.All.Count > 0);

        Assert.False(loaded);
        Assert.Contains("Envelope refused: campaign", Assert.Single(_h.Recorder.Of<ErrorResponseDataHandler.ServerError>()).Message);
    }

    [Fact]
    public void A_stored_device_id_logs_in_and_updates_while_the_device_token_stays_the_platform_id()
    {
        // The stored id serves as the login identity and in the update body, while the device
        // token header still carries "platform-device".
        _h.Preferences.Values[DeviceIdStorage.DeviceIdKey] = "stored-device";
        _h.Backend.SetDeviceId("stored-device");
        _h.StartGame();

        var reply = _h.Await(_h.Backend.UpdateDeviceId());

        Assert.True(reply.Success);
        Assert.Contains("\"Identity\":\"stored-device\"", _h.Fake.Of("login")[0].Body);
        var update = Assert.Single(_h.Fake.Of("update_device_id"));
        Assert.Contains("\"DeviceId\":\"stored-device\"", update.Body);
        Assert.Equal("platform-device", update.Header(QuillHttpHeaders.QLMR_DEVICE_TOKEN));
    }
}
