/*
 * Builds the fixture root, a result receiver and a server process, in that order because the
 * server is started with the root's path and the receiver's endpoint. Tests post through
 * PostAsync, which hands back whatever status came, or through PostOkAsync, which asserts 200 and
 * parses the body.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Brix.Server.Tests.Support;

/// <summary>One running server (two offline slots) over the fixture root, posting to an open receiver; shared by a test class.</summary>
public sealed class ServerFixture : IDisposable
{
    public ServerFixture()
    {
        Root = new FixtureRoot();
        Receiver = new ResultReceiver();
        Server = new ServerProcess(Root.Root, 2, Receiver.Endpoint);
    }

    public FixtureRoot Root { get; }

    public ResultReceiver Receiver { get; }

    public ServerProcess Server { get; }

    public async Task<(HttpStatusCode Status, string Body)> PostAsync(string path, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "application/json");
        using var reply = await Server.Client.PostAsync(path, content);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    public async Task<JsonObject> PostOkAsync(string path, JsonObject body)
    {
        (var status, var text) = await PostAsync(path, body.ToJsonString());
        Assert.True(status == HttpStatusCode.OK, path + " answered " + status + ": " + text);
        return JsonNode.Parse(text)!.AsObject();
    }

    public void Dispose()
    {
        // The server goes first, so it has ended before the endpoint it posts to and the folder it
        // reads are taken away.
        Server.Dispose();
        Receiver.Dispose();
        Root.Dispose();
    }
}
