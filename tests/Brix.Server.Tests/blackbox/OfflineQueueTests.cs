/*
 * Fills a server that has two calculation slots with five offline requests and follows them
 * through its metrics and its posts. The receiver starts closed and holds its replies, which
 * freezes the server with two calculations running and three queued. Opening it frees the slots,
 * and the remaining three results arrive.
 */
using System.Text.Json.Nodes;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Blackbox;

/// <summary>Offline requests are answered "ok", calculated at most two at a time in arrival order, and posted to the receiver.</summary>
public sealed class OfflineQueueTests : IDisposable
{
    private readonly FixtureRoot _root = new();
    private readonly ResultReceiver _receiver = new(startOpen: false);
    private readonly ServerProcess _server;

    /// <summary>
    /// The field initializers have already run here, so the folder and the receiver's endpoint
    /// exist before the server is started with them.
    /// </summary>
    public OfflineQueueTests() => _server = new ServerProcess(_root.Root, 2, _receiver.Endpoint);

    /// <summary>
    /// The server stops first, as it still uses the receiver and the definitions folder.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _receiver.Dispose();
        _root.Dispose();
    }

    [Fact]
    public async Task Five_requests_with_two_slots_queue_three_until_the_receiver_takes_the_results()
    {
        for (var id = 1; id <= 5; id++)
        {
            using var content = new StringContent(Requests.Offline(id, id).ToJsonString());
            using var reply = await _server.Client.PostAsync("/offline", content);
            Assert.Equal("ok", await reply.Content.ReadAsStringAsync());
        }

        // The receiver holds its replies, so the two calculations that posted keep their slots.
        Assert.True(await _receiver.WaitForAsync(2, Patience.Limit), _server.Errors);
        var held = await _server.Client.GetStringAsync("/metrics");
        // Five accepted less two running leaves three queued. The leading line break ties the name
        // to the start of a line.
        Assert.Contains("\nQueueSize 3", held, StringComparison.Ordinal);
        Assert.Contains("\nRunningCount 2", held, StringComparison.Ordinal);
        Assert.Contains("\nFreeCount 0", held, StringComparison.Ordinal);
        // Sorted, since the two running calculations may post in either order.
        Assert.Equal(["/result/901/1", "/result/902/2"], _receiver.Posts.Select(p => p.Path).Order().ToArray());

        // Until the held replies are released, no slot becomes free and the three queued requests
        // cannot start.
        _receiver.Open();
        Assert.True(await _receiver.WaitForAsync(5, Patience.Limit), _server.Errors);
        foreach ((var path, var body) in _receiver.Posts)
        {
            var answer = JsonNode.Parse(body)!.AsObject();
            var data = answer["Data"]!.AsObject();
            Assert.True((bool)answer["Success"]!);
            // The ids in the path must be those in the body, such as /result/901/1 for player 901
            // and calculation 1.
            Assert.Equal(path, "/result/" + (int)data["PlayerId"]! + "/" + (int)data["CalculationId"]!);
            Assert.Equal("2026-12-01T10:00:00Z", (string)data["LastStageEndedAt"]!);
            Assert.Equal([1, 2], data["Checkpoints"]!.AsArray().Select(c => (int)c!["CheckpointId"]!).ToArray());
            Assert.NotEmpty(data["Flow"]!.AsArray());
        }

        // Slots are taken in arrival order: the first two posted were the first two queued.
        var after = await _server.Client.GetStringAsync("/metrics");
        Assert.Contains("\nQueueSize 0", after, StringComparison.Ordinal);
        Assert.Contains("calculation_duration_seconds_count{route=\"offline\"} 5", after, StringComparison.Ordinal);
    }
}
