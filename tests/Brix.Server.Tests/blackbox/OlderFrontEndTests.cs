/*
 * Runs the server with each older listener and sends it campaign, offline, legacy and faulty
 * requests in turn. Success or failure must be read from the body, as the status is 200 in either
 * case. A receiver is attached just to show that offline results are not posted to it.
 */
using System.Net;
using System.Text.Json.Nodes;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Blackbox;

/// <summary>The older front ends answer every request directly with status 200 and no content type, offline answers included.</summary>
public sealed class OlderFrontEndTests
{
    [Theory]
    [InlineData("Old")]
    [InlineData("Engine")]
    public async Task Every_request_is_answered_directly_in_the_older_wire_format(string listener)
    {
        using var root = new FixtureRoot();
        using var receiver = new ResultReceiver();
        // Declared last and so disposed first, before the receiver and the folder it was started
        // with.
        using var server = new ServerProcess(root.Root, 2, receiver.Endpoint, "--listener", listener);

        (var status, var type, var campaign) = await PostAsync(server, "/campaign", Requests.Squad(1).With("StageDefId", 2).ToJsonString());
        // A null media type means that the reply has no Content-Type header.
        Assert.Equal((HttpStatusCode.OK, (string?)null), (status, type));
        Assert.True((bool)campaign["Success"]!);

        // The whole offline answer comes back on the connection; nothing is posted.
        (status, _, var offline) = await PostAsync(server, "/offline", Requests.Offline(3, 42).ToJsonString());
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(42, (int)offline["Data"]!["CalculationId"]!);
        Assert.Empty(receiver.Posts);

        (status, _, var legacy) = await PostAsync(server, "/", Requests.Offline(5, 1).With("OfflineSeconds", 60).ToJsonString());
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.True((bool)legacy["Success"]!);

        // Both kinds of error, an unknown path and an unreadable body, must come back with status
        // 200. The metrics route does not exist on these listeners, so it counts as an invalid
        // path.
        foreach ((var path, var body, var message) in new[] { ("/metrics", "{}", "Invalid path: /metrics"), ("/campaign", "", "Request body is empty"), ("/campaign", "{\"Seed\":", "Request body is not valid JSON") })
        {
            (status, _, var error) = await PostAsync(server, path, body);
            Assert.Equal(HttpStatusCode.OK, status);
            Assert.False((bool)error["Success"]!);
            Assert.Contains(message, (string)error["Error"]!["Message"]!, StringComparison.Ordinal);
        }

        Assert.False(server.HasExited);
    }

    /// <summary>
    /// Returns the status, the media type or null, and the parsed body. A reply that is not a JSON
    /// object throws here, so error answers are held to that form as well.
    /// </summary>
    private static async Task<(HttpStatusCode, string?, JsonObject)> PostAsync(ServerProcess server, string path, string body)
    {
        using var content = new StringContent(body);
        using var reply = await server.Client.PostAsync(path, content);
        return (reply.StatusCode, reply.Content.Headers.ContentType?.MediaType, JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject());
    }
}
