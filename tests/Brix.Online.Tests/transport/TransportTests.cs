/*
 * Checks QuillRequestSender against a real local backend: retries and waits, timeouts, error
 * codes, headers and request bodies. Each test queues faults for an endpoint, sends through the
 * sender, then compares the reply with the requests the backend recorded and the waits the delay
 * recorded. A queued fault is used up by one request, after which the backend answers normally.
 * Time is faked throughout, so neither retry waits nor timeouts slow the tests.
 */
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using QuillMoor.Online;

namespace Brix.Online.Tests.Transport;

public sealed class TransportTests : IAsyncLifetime
{
    private LocalGameBackend _fake = null!;
    private readonly RecordingDelay _delay = new();
    private readonly ManualClock _clock = new();
    private QuillRequestSender _sender = null!;
    private BackendTime _time = null!;

    /// <summary>
    /// xUnit awaits this before each test, so each one gets its own backend and an empty request
    /// record. The backend must be running first, because its address is needed for the host list.
    /// </summary>
    public async Task InitializeAsync()
    {
        _fake = await LocalGameBackend.StartAsync();
        _time = new BackendTime(_clock);
        // The timeout clock made here is never advanced, so a request through this sender cannot
        // time out, however slow the machine is.
        _sender = new QuillRequestSender(new ClientInformation { Store = "portal", Version = "1.2.3" }, "device-1", _time,
            new JsonParserPolymorph(), new TransportOptions { Delay = _delay, Timeout = TimeSpan.FromSeconds(30), TimeoutClock = new FakeTimeProvider() });
        // Login headers go only to listed hosts, so without this entry the test of the headers
        // after login would find none.
        _sender.Hosts.Add(_fake.BaseUrl);
    }

    public async Task DisposeAsync() => await _fake.DisposeAsync();

    [Fact]
    public async Task Server_error_on_every_try_gives_three_tries_with_one_id_and_the_waits()
    {
        // One fault per expected try; with fewer, a later try would get the backend's normal
        // answer.
        for (var i = 0; i < 3; i++)
        {
            _fake.Fault("start_game", BackendFault.HttpStatus(500));
        }

        var reply = await _sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")));

        var tries = _fake.Of("start_game");
        Assert.Equal(["0", "1", "2"], tries.Select(t => t.Header(QuillHttpHeaders.QLMR_RETRY_NO)));
        // The request id stays the same over the tries while the retry number counts up from 0, so
        // the tries can be recognised as one request. Its 36 characters are the length of a
        // hyphenated GUID.
        Assert.Single(tries.Select(t => t.Header(QuillHttpHeaders.QLMR_REQUEST_ID)).Distinct());
        Assert.Equal(36, tries[0].Header(QuillHttpHeaders.QLMR_REQUEST_ID)!.Length);
        // The wait doubles after each failure, and it also follows the last one, before the failed
        // reply is returned.
        Assert.Equal([0.5, 1, 2], _delay.Waits);
        Assert.False(reply.Success);
        // The code is the client's general one for a request that did not get through; the HTTP
        // status is kept beside it.
        Assert.Equal(ClientErrorCodes.RequestTimeout, reply.Error!.Code);
        Assert.Equal(500, reply.Error.StatusCode);
    }

    /// <summary>
    /// Zero still gives one try, and seven is cut to five, whose waits are 0.5 + 1 + 2 + 4 + 8 =
    /// 15.5 seconds in total.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0.5 })]
    [InlineData(1, new[] { 0.5 })]
    [InlineData(2, new[] { 0.5, 1.0 })]
    [InlineData(5, new[] { 0.5, 1.0, 2.0, 4.0, 8.0 })]
    [InlineData(7, new[] { 0.5, 1.0, 2.0, 4.0, 8.0 })]
    public async Task Try_count_is_capped_at_five_and_a_wait_follows_every_failed_try(int maxRetryCount, double[] waits)
    {
        // As many faults as the largest count in the rows, so it is the cap that ends the tries at
        // five and not a good answer.
        for (var i = 0; i < 7; i++)
        {
            _fake.Fault("start_game", BackendFault.HttpStatus(503));
        }

        var reply = await _sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")), maxRetryCount);

        // A wait follows each failed try, so the number of expected waits is also the number of
        // expected requests.
        Assert.Equal(waits.Length, _fake.Of("start_game").Length);
        Assert.Equal(waits, _delay.Waits);
        Assert.Equal(503, reply.Error!.StatusCode);
    }

    [Fact]
    public async Task Forbidden_is_tried_once_without_a_wait()
    {
        _fake.Fault("start_game", BackendFault.HttpStatus(403));

        var reply = await _sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")));

        // A 403 ends the request at once: no second try and no wait, although the caller left the
        // default try count.
        Assert.Single(_fake.Of("start_game"));
        Assert.Empty(_delay.Waits);
        Assert.Equal(403, reply.Error!.StatusCode);
        Assert.Equal(ClientErrorCodes.RequestTimeout, reply.Error.Code);
    }

    [Fact]
    public async Task A_failed_try_followed_by_a_good_one_gives_the_good_reply()
    {
        _fake.Fault("start_game", BackendFault.Drop());
        var reply = await _sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")));

        // The dropped request is recorded too, so the count is two.
        Assert.Equal(2, _fake.Of("start_game").Length);
        Assert.Equal([0.5], _delay.Waits);
        Assert.False(reply.Success); // the server refuses a start without login, with its own code
        Assert.Equal(BackendErrorCodes.InvalidOrExpireAccessToken, reply.Error!.Code);
    }

    [Fact]
    public async Task Null_reply_is_a_parse_error()
    {
        _fake.Fault("start_game", BackendFault.NullBody());

        var reply = await _sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")));

        Assert.Equal(ClientErrorCodes.JsonParseError, reply.Error!.Code);
        Assert.Equal("Empty response received! data=null", reply.Error.ErrorMessage);
        // The exchange itself succeeded and only its content was unusable, so no failure status is
        // set.
        Assert.Equal(0, reply.Error.StatusCode);
    }

    [Fact]
    public async Task Malformed_reply_is_a_parse_error_whose_text_has_its_secrets_blanked()
    {
        _fake.Fault("start_game", BackendFault.Malformed());

        var reply = await _sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")));

        Assert.Equal(ClientErrorCodes.JsonParseError, reply.Error!.Code);
        // The faulty body breaks off before its closing braces, so it is quoted as raw text in the
        // error, with the token value already replaced.
        Assert.EndsWith("data={\"Success\":true,\"Data\":{\"AuthenticationToken\":\"***\"", reply.Error.ErrorMessage);
        Assert.DoesNotContain("secret-access", reply.Error.ErrorMessage);
    }

    [Fact]
    public async Task Server_failure_reaches_the_caller_with_its_own_code()
    {
        _fake.Fault("start_game", BackendFault.ServerCode(4));

        var reply = await _sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")));

        Assert.False(reply.Success);
        Assert.Equal(4, reply.Error!.Code);
        // A failure reported inside a readable reply is an answer, so it is not retried.
        Assert.Single(_fake.Of("start_game"));
    }

    [Fact]
    public async Task Dropped_connection_gives_the_connection_failure_status()
    {
        for (var i = 0; i < 3; i++)
        {
            _fake.Fault("start_game", BackendFault.Drop());
        }

        var reply = await _sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")));

        // No HTTP status exists when the connection drops, so the status field carries a
        // client-side code for the kind of failure.
        Assert.Equal(RequestSendErrorCodes.HttpRequestException, reply.Error!.StatusCode);
        Assert.Equal(ClientErrorCodes.RequestTimeout, reply.Error.Code);

        // The reason is one line a popup can show; the trace is for the log only.
        Assert.DoesNotContain("\n", reply.Error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(" at ", reply.Error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(".cs:line", reply.Error.Message, StringComparison.Ordinal);
        Assert.False(string.IsNullOrWhiteSpace(reply.Error.Message));
    }

    [Fact]
    public async Task Time_out_covers_a_body_that_stalls_after_the_headers()
    {
        var timeouts = new FakeTimeProvider();
        using var traffic = new RequestsInFlight();
        var sender = new QuillRequestSender(new ClientInformation(), "d", _time, new JsonParserPolymorph(),
            new TransportOptions { Delay = _delay, Timeout = TimeSpan.FromSeconds(30), TimeoutClock = timeouts, Handler = traffic });
        _fake.Fault("start_game", BackendFault.StallBody());

        // One try only: a second would start a new timeout on a clock that nobody advances again.
        var sent = sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")), 1);
        // The fake time may move only after the response headers have arrived; otherwise the
        // timeout would be tested on the wait for headers and not on the stalled body.
        Assert.True(await traffic.Answered.WaitAsync(OnlineHarness.Patience));
        timeouts.Advance(TimeSpan.FromSeconds(29));
        // 29 of the 30 seconds have passed, so the request must still be pending; the next second
        // completes it.
        Assert.False(sent.IsCompleted);
        timeouts.Advance(TimeSpan.FromSeconds(1));
        var reply = await sent.WaitAsync(OnlineHarness.Patience);

        Assert.Equal(RequestSendErrorCodes.Timeout, reply.Error!.StatusCode);
    }

    [Fact]
    public async Task Invalid_address_is_a_failed_reply_not_an_exception()
    {
        var reply = await _sender.SendGetAsync<ResponseData>("", 1);

        Assert.False(reply.Success);
        // The empty address fails before any connection is made, and the exception is turned into
        // a status code, so callers need no catch for it.
        Assert.Equal(RequestSendErrorCodes.UnknownException, reply.Error!.StatusCode);
    }

    [Fact]
    public async Task Headers_come_in_order_and_the_login_headers_only_after_login()
    {
        await _sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")));
        _sender.SetSessionData("access-x", "77");
        await _sender.SendAsync<ResponseData>(RequestData.Post(_fake.Url("start_game")));

        var tries = _fake.Of("start_game");
        // The first request is sent before SetSessionData, so it carries neither the access token
        // nor the player id.
        Assert.Equal(["QLMR-Client-Information", "QLMR-Device-Token", "QLMR-Request-Id", "QLMR-Retry-No", "QLMR-Sent-At"], tries[0].QlmrHeaderNames);
        Assert.Equal(["QLMR-Client-Information", "QLMR-Device-Token", "QLMR-Game-Access-Token", "QLMR-Player-Id", "QLMR-Request-Id", "QLMR-Retry-No", "QLMR-Sent-At"],
            tries[^1].QlmrHeaderNames);
        Assert.Equal("{\"Store\":\"portal\",\"Version\":\"1.2.3\",\"Identifier\":\"\"}", tries[0].Header(QuillHttpHeaders.QLMR_CLIENT_INFO));
        Assert.Equal("device-1", tries[0].Header(QuillHttpHeaders.QLMR_DEVICE_TOKEN));
        // The backend records a digest of the access token, so the expected value is digested too.
        Assert.Equal(RecordedRequest.Digest("access-x"), tries[^1].Header(QuillHttpHeaders.QLMR_GAME_ACCESS_TOKEN));
        // The clock was never synced in this test, so the sent-at header shows the default
        // DateTime.
        Assert.Equal("0001-01-01T00:00:00.000", tries[0].Header(QuillHttpHeaders.QLMR_SENT_AT));
    }

    [Fact]
    public async Task Login_headers_are_kept_from_other_hosts()
    {
        var sender = new QuillRequestSender(new ClientInformation(), "d", _time, new JsonParserPolymorph(), new TransportOptions { Delay = _delay, TimeoutClock = new FakeTimeProvider() });
        // The only listed host differs from the backend that is called below, so that call counts
        // as one to a foreign address.
        sender.Hosts.Add("https://backend.example");
        sender.SetSessionData("access-x", "77");

        await sender.SendRawAsync(RequestData.GetBinary(_fake.BaseUrl + "/files/defs"), 1);

        var request = Assert.Single(_fake.Of("files"));
        Assert.Null(request.Header(QuillHttpHeaders.QLMR_GAME_ACCESS_TOKEN));
        Assert.Null(request.Header(QuillHttpHeaders.QLMR_PLAYER_ID));
        // The general headers still go out; only the two login headers depend on the host.
        Assert.NotNull(request.Header(QuillHttpHeaders.QLMR_REQUEST_ID));
    }

    [Fact]
    public async Task Binary_get_gives_bytes()
    {
        var result = await _sender.SendRawAsync(RequestData.GetBinary(_fake.BaseUrl + "/files/defs"));

        Assert.True(result.IsBinary);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, result.Bytes);
        Assert.Null(result.Data);
    }

    /// <summary>
    /// One member for each serialisation rule under test: a plain text, a null, a date and an enum.
    /// </summary>
    private sealed record Body(string? Name, string? Missing, DateTime When, StoreType Store);

    [Fact]
    public async Task Record_body_leaves_out_nulls_and_writes_utc_dates_in_whole_seconds()
    {
        // 10:20:30.600 at +02:00 is 08:20:30.600 UTC. It is passed as local time, so the writer
        // has to convert it back, and the expected 08:20:30Z shows the fraction is cut and not
        // rounded up.
        var local = new DateTimeOffset(2026, 3, 4, 10, 20, 30, TimeSpan.FromHours(2)).AddMilliseconds(600);
        await _sender.SendDataAsync<ResponseData>(_fake.Url("update_device_id"), new Body("x", null, local.UtcDateTime.ToLocalTime(), StoreType.portal));
        // Both forms of body are set here; the ready-made BodyData text is sent and the Data
        // record is ignored.
        await _sender.SendAsync<ResponseData>(new RequestData(_fake.Url("update_device_id"), RequestMethod.POST) { Data = new Body("y", null, default, 0), BodyData = "{\"Raw\":1}" });

        var requests = _fake.Of("update_device_id");
        Assert.Equal("{\"Name\":\"x\",\"When\":\"2026-03-04T08:20:30Z\",\"Store\":4}", requests[0].Body);
        Assert.Equal("{\"Raw\":1}", requests[1].Body);
    }
}
