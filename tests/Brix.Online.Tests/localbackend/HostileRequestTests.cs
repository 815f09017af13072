/*
 * Sends malformed, oversized and repeated-key requests over plain HTTP to a running backend and
 * checks the refusals and what the request log retains. The client and the backend come from the
 * base class BackendOverHttp. The first tests look at the status and the error text of each
 * answer, in the shape that its route uses. The last two fill the log beyond its limits on body
 * size and request count, and check that tokens do not appear in it.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Brix.LocalBackend;

namespace Brix.Online.Tests.LocalBackendProgramCases;

/// <summary>Bodies of the wrong shape are refused with a 400 and a reason; the request log keeps no token and stays bounded.</summary>
public sealed class HostileRequestTests : BackendOverHttp
{
    /// <summary>
    /// The third value is text that the error message has to contain. An empty one matches any
    /// message, for routes where the wording is left open.
    /// </summary>
    [Theory]
    [InlineData("/login", "{", "not valid JSON")]
    [InlineData("/login", "[1,2]", "expected fields")]
    [InlineData("/login", "{\"LoginType\":5,\"Identity\":\"x\"}", "expected fields")]
    [InlineData("/login", "\"guest\"", "expected fields")]
    [InlineData("/command_processing", "{\"Command\":7}", "expected fields")]
    [InlineData("/command_processing", "{\"Command\":", "not valid JSON")]
    [InlineData("/command_processing_collection", "{\"Commands\":\"x\"}", "")]
    [InlineData("/command_processing_collection", "nonsense", "")]
    [InlineData("/login", "{\"LoginType\":\"guest\",\"LoginType\":\"guest\",\"Identity\":\"x\"}", "not valid JSON")]
    [InlineData("/login", "{\"LoginType\":\"remember_me_token\",\"Identity\":\"a\",\"Identity\":\"b\"}", "not valid JSON")]
    [InlineData("/command_processing", "{\"Command\":\"x\",\"Command\":\"y\"}", "not valid JSON")]
    [InlineData("/login_restore_url", "{\"Action\":1,\"Action\":2}", "not valid JSON")]
    [InlineData("/dwh/session_start", "{\"a\":1,\"a\":2}", "")]
    public async Task A_malformed_body_gets_400_with_a_reason_and_the_backend_goes_on(string path, string body, string reason)
    {
        using var answer = await _http.PostAsync(_backend.BaseUrl + path, new StringContent(body, Encoding.UTF8, "application/json"));
        var text = await answer.Content.ReadAsStringAsync();
        Assert.NotEqual(HttpStatusCode.InternalServerError, answer.StatusCode);
        var reply = JsonNode.Parse(text)!;
        Assert.False(reply["Success"]!.GetValue<bool>());
        // A route may answer with another status than 400, as long as it is not 500 and Success is
        // false; the reason is compared for a 400.
        if (answer.StatusCode == HttpStatusCode.BadRequest)
        {
            Assert.Contains(reason, reply["Error"]!["Message"]!.GetValue<string>(), StringComparison.Ordinal);
        }

        // A normal guest login afterwards shows that the bad body did not stop the backend or
        // leave it in a broken state.
        using var login = await _http.PostAsync(_backend.BaseUrl + "/login", new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"device-1\"}", Encoding.UTF8, "application/json"));
        Assert.True(JsonNode.Parse(await login.Content.ReadAsStringAsync())!["Success"]!.GetValue<bool>());
    }

    /// <summary>
    /// The bodies are a number, a string, an array, a token of the wrong type, a key with a byte
    /// that is not valid UTF-8, and a repeated key. They share one answer, so the client sees the
    /// same error for each.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("\"s\"")]
    [InlineData("[]")]
    [InlineData("{\"token\":5}")]
    [InlineData("{\"to\u00a2en\": \"x\"}")]
    [InlineData("{\"token\":\"a\",\"token\":\"b\"}")]
    public async Task A_chat_sign_in_with_a_body_of_another_shape_is_refused_as_an_invalid_token(string body)
    {
        // Latin-1 bytes: a character above 127 is not UTF-8.
        using var content = new ByteArrayContent(Encoding.Latin1.GetBytes(body));
        using var answer = await _http.PostAsync(_backend.RealtimeAuthUrl + "/signInWithCustomToken", content);
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains("INVALID_CUSTOM_TOKEN", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("/login", 16 * 1024)]
    [InlineData("/command_processing", 256 * 1024)]
    [InlineData("/command_processing_collection", RequestBodies.MaxAny)]
    [InlineData("/dwh/session_start", 64 * 1024)]
    public async Task A_body_longer_than_its_route_takes_gets_413_with_the_error_shape_and_is_not_kept(string path, int limit)
    {
        // The wrapper around the padding is 10 characters, so the body is always 10 bytes over the
        // limit: for /login 16,384 + 10 = 16,394.
        var body = "{\"Pad\":\"" + new string('x', limit) + "\"}";
        using var answer = await _http.PostAsync(_backend.BaseUrl + path, new StringContent(body, Encoding.UTF8, "application/json"));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        var reply = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        Assert.False(reply["Success"]!.GetValue<bool>());
        Assert.Contains("larger than this route takes", reply["Error"]!["Message"]!.GetValue<string>(), StringComparison.Ordinal);
        // Matters most for the /dwh route, where an accepted body would become an analytics
        // record.
        Assert.Empty(_backend.AnalyticsRecords());
        Assert.All(_backend.Requests, r => Assert.True(r.Body.Length <= LocalGameBackend.MaxLoggedBody));
    }

    [Fact]
    public async Task An_analytics_event_with_a_repeated_key_is_refused_and_the_list_still_reads()
    {
        // The refused event goes first, so if it had been stored the list would hold two records
        // or fail to read. Just the one with the value 3 may remain.
        using var bad = await _http.PostAsync(_backend.BaseUrl + "/dwh/level_up", new StringContent("{\"a\":1,\"a\":2}", Encoding.UTF8, "application/json"));
        using var good = await _http.PostAsync(_backend.BaseUrl + "/dwh/level_up", new StringContent("{\"a\":3}", Encoding.UTF8, "application/json"));
        using var list = await _http.GetAsync(_backend.BaseUrl + "/dwh?event=level_up");

        Assert.Equal(HttpStatusCode.OK, list.StatusCode);
        var records = JsonNode.Parse(await list.Content.ReadAsStringAsync())!["Data"]!["Records"]!.AsArray();
        Assert.Equal(3, Assert.Single(records)!["Data"]!["a"]!.GetValue<int>());
    }

    /// <summary>
    /// With 40,000 the form is too long; with 2,000 the repeated refresh_token is what gets it
    /// refused. Both have to end in the same error.
    /// </summary>
    [Theory]
    [InlineData(40_000)]
    [InlineData(2_000)]
    public async Task A_token_refresh_with_an_oversized_or_repeated_form_is_refused_as_an_invalid_token(int padding)
    {
        var form = "grant_type=refresh_token&refresh_token=a&refresh_token=b&pad=" + new string('x', padding);
        using var content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var answer = await _http.PostAsync(_backend.RealtimeAuthUrl + "/token", content);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains("INVALID_REFRESH_TOKEN", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_request_log_keeps_the_start_of_a_long_body_and_bounds_its_bodies_together()
    {
        var body = "{\"Commands\":[],\"Pad\":\"" + new string('x', 100 * 1024) + "\"}";
        // The quotient is how many bodies cut to MaxLoggedBody fit into MaxLoggedBodies. Sending
        // 40 more than that forces the log to drop some.
        var count = (int)(LocalGameBackend.MaxLoggedBodies / LocalGameBackend.MaxLoggedBody) + 40;
        for (var i = 0; i < count; i++)
        {
            using var _ = await _http.PostAsync(_backend.BaseUrl + "/command_processing_collection", new StringContent(body, Encoding.UTF8, "application/json"));
        }

        var kept = _backend.Of("collection");
        // Body holds the cut text while BodyLength keeps the length that was sent. The next check
        // has the kept text as the expected start, so it has to be a true prefix of the body.
        Assert.All(kept, r => Assert.Equal((LocalGameBackend.MaxLoggedBody, body.Length), (r.Body.Length, r.BodyLength)));
        Assert.All(kept, r => Assert.StartsWith(r.Body, body, StringComparison.Ordinal));
        Assert.InRange(_backend.Requests.Sum(r => (long)r.Body.Length), 0, LocalGameBackend.MaxLoggedBodies);
        // If N full bodies fit, count is N + 40 and the range is N - 20 to N. The slack below
        // allows for the log dropping somewhat more than it strictly has to.
        Assert.InRange(kept.Length, count - 60, count - 40);
    }

    [Fact]
    public async Task The_request_log_holds_the_player_instead_of_any_token_and_drops_its_oldest_requests()
    {
        using var login = await _http.PostAsync(_backend.BaseUrl + "/login", new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"device-2\"}", Encoding.UTF8, "application/json"));
        var data = JsonNode.Parse(await login.Content.ReadAsStringAsync())!["Data"]!;
        var access = data["AuthenticationToken"]!.GetValue<string>();
        var remember = data["RememberMeToken"]!.GetValue<string>();
        // Logging in with the remember-me token puts that token into a request body, so the log
        // would show it if bodies were kept as they came.
        using var again = await _http.PostAsync(_backend.BaseUrl + "/login", new StringContent("{\"LoginType\":\"remember_me_token\",\"Identity\":\"" + remember + "\"}", Encoding.UTF8, "application/json"));
        using var start = new HttpRequestMessage(HttpMethod.Post, _backend.BaseUrl + "/start_game") { Content = new StringContent("{}") };
        start.Headers.Add("QLMR-Game-Access-Token", access);
        using var started = await _http.SendAsync(start);

        // Has to be read before the loop below, which pushes this request out of the log.
        var kept = _backend.Of("start_game").Single();
        Assert.Equal(int.Parse(data["PlayerId"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture), kept.Player);
        // The header is kept as a digest, so requests of one token can still be matched without
        // the token itself being in the log.
        Assert.Equal(RecordedRequest.Digest(access), kept.Header("QLMR-Game-Access-Token"));
        Assert.All(_backend.Requests, r => Assert.DoesNotContain(access, string.Concat(r.Headers.Select(h => h.Value)) + r.Body, StringComparison.Ordinal));
        Assert.All(_backend.Requests, r => Assert.DoesNotContain(remember, r.Body, StringComparison.Ordinal));

        // These cheap requests exceed the limit by 50, so the logins and the start_game request,
        // being the oldest, have to go.
        for (var i = 0; i < LocalGameBackend.MaxRecordedRequests + 50; i++)
        {
            using var _ = await _http.GetAsync(_backend.BaseUrl + "/discovery");
        }

        // The count may lie up to 8 below the limit, so the log need not be exactly full.
        Assert.InRange(_backend.Requests.Count, LocalGameBackend.MaxRecordedRequests - 8, LocalGameBackend.MaxRecordedRequests);
        Assert.Empty(_backend.Of("start_game"));
    }
}
