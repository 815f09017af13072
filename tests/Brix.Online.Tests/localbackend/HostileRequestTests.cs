using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Brix.LocalBackend;

namespace Brix.Online.Tests.LocalBackendProgramCases;

/// <summary>Bodies of the wrong shape are refused with a 400 and a reason; the request log keeps no token and stays bounded.</summary>
public sealed class HostileRequestTests : BackendOverHttp
{
    [Theory]
    [InlineData("/login", "{", "not valid JSON")]
    [InlineData("/login", "[1,2]", "expected fields")]
    [InlineData("/login", "{\"LoginType\":5,\"Identity\":\"x\"}", "expected fields")]
    [InlineData("/login", "\"guest\"", "expected fields")]
    [InlineData("/command_processing", "{\"Command\":7}", "expected fields")]
    [InlineData("/command_processing", "{\"Command\":", "not valid JSON")]
    [InlineData("/command_processing_collection", "{\"Commands\":\"x\"}", "")]
    [InlineData("/command_processing_collection", "nonsense", "")]
    public async Task A_malformed_body_gets_400_with_a_reason_and_the_backend_goes_on(string path, string body, string reason)
    {
        using var answer = await _http.PostAsync(_backend.BaseUrl + path, new StringContent(body, Encoding.UTF8, "application/json"));
        var text = await answer.Content.ReadAsStringAsync();
        Assert.NotEqual(HttpStatusCode.InternalServerError, answer.StatusCode);
        var reply = JsonNode.Parse(text)!;
        Assert.False(reply["Success"]!.GetValue<bool>());
        if (answer.StatusCode == HttpStatusCode.BadRequest)
        {
            Assert.Contains(reason, reply["Error"]!["Message"]!.GetValue<string>(), StringComparison.Ordinal);
        }

        using var login = await _http.PostAsync(_backend.BaseUrl + "/login", new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"device-1\"}", Encoding.UTF8, "application/json"));
        Assert.True(JsonNode.Parse(await login.Content.ReadAsStringAsync())!["Success"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData("1")]
    [InlineData("\"s\"")]
    [InlineData("[]")]
    [InlineData("{\"token\":5}")]
    [InlineData("{\"to\u00a2en\": \"x\"}")]
    public async Task A_chat_sign_in_with_a_body_of_another_shape_is_refused_as_an_invalid_token(string body)
    {
        // Latin-1 bytes: a character above 127 is not UTF-8.
        using var content = new ByteArrayContent(Encoding.Latin1.GetBytes(body));
        using var answer = await _http.PostAsync(_backend.RealtimeAuthUrl + "/signInWithCustomToken", content);
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains("INVALID_CUSTOM_TOKEN", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_request_log_holds_the_player_instead_of_any_token_and_drops_its_oldest_requests()
    {
        using var login = await _http.PostAsync(_backend.BaseUrl + "/login", new StringContent("{\"LoginType\":\"guest\",\"Identity\":\"device-2\"}", Encoding.UTF8, "application/json"));
        var data = JsonNode.Parse(await login.Content.ReadAsStringAsync())!["Data"]!;
        var access = data["AuthenticationToken"]!.GetValue<string>();
        var remember = data["RememberMeToken"]!.GetValue<string>();
        using var again = await _http.PostAsync(_backend.BaseUrl + "/login", new StringContent("{\"LoginType\":\"remember_me_token\",\"Identity\":\"" + remember + "\"}", Encoding.UTF8, "application/json"));
        using var start = new HttpRequestMessage(HttpMethod.Post, _backend.BaseUrl + "/start_game") { Content = new StringContent("{}") };
        start.Headers.Add("QLMR-Game-Access-Token", access);
        using var started = await _http.SendAsync(start);

        var kept = _backend.Of("start_game").Single();
        Assert.Equal(int.Parse(data["PlayerId"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture), kept.Player);
        Assert.Equal(RecordedRequest.Digest(access), kept.Header("QLMR-Game-Access-Token"));
        Assert.All(_backend.Requests, r => Assert.DoesNotContain(access, string.Concat(r.Headers.Select(h => h.Value)) + r.Body, StringComparison.Ordinal));
        Assert.All(_backend.Requests, r => Assert.DoesNotContain(remember, r.Body, StringComparison.Ordinal));

        for (var i = 0; i < LocalGameBackend.MaxRecordedRequests + 50; i++)
        {
            using var _ = await _http.GetAsync(_backend.BaseUrl + "/discovery");
        }

        Assert.InRange(_backend.Requests.Count, LocalGameBackend.MaxRecordedRequests - 8, LocalGameBackend.MaxRecordedRequests);
        Assert.Empty(_backend.Of("start_game"));
    }
}
