/*
 * Runs the server once over the repository's own data folder and sends it the two example request
 * files. The campaign reply carries its result directly, while the offline reply is just "ok" and
 * the result arrives later as a post to the receiver. The receiver is created first because the
 * server is given its endpoint at start, and it is disposed last.
 */
using System.Net;
using System.Text.Json.Nodes;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Blackbox;

/// <summary>The README's server command, run over the repository's own data/ with its example request files.</summary>
public sealed class ReadmeExampleTests
{
    [Fact]
    public async Task The_example_requests_are_answered_from_the_repository_data()
    {
        var repo = FixtureRoot.RepoRoot();
        using var receiver = new ResultReceiver();
        using var server = new ServerProcess(Path.Combine(repo, "data"), 1, receiver.Endpoint, "--warm-up", "20");
        var examples = Path.Combine(repo, "src", "Brix.Server", "examples");

        using (var campaign = new StringContent(await File.ReadAllTextAsync(Path.Combine(examples, "campaign.json"))))
        {
            using var reply = await server.Client.PostAsync("/campaign", campaign);
            var answer = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
            Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
            Assert.True((bool)answer["Success"]!, answer.ToJsonString());
        }

        using (var offline = new StringContent(await File.ReadAllTextAsync(Path.Combine(examples, "offline.json"))))
        {
            using var reply = await server.Client.PostAsync("/offline", offline);
            Assert.Equal("ok", await reply.Content.ReadAsStringAsync());
        }

        // The "ok" above only acknowledges the request, so the test waits for the post before it
        // looks. The server's error output is the failure message.
        Assert.True(await receiver.WaitForAsync(1, Patience.Limit), server.Errors);
        (var path, var body) = Assert.Single(receiver.Posts);
        Assert.Equal("/result/1/1", path);
        Assert.True((bool)JsonNode.Parse(body)!["Success"]!, body);
    }
}
