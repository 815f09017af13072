/*
 * Sends offline requests to the shared server and reads what it posts to the fixture's receiver,
 * one test for a failure and one for repeatable results. The immediate reply is just "ok", so the
 * tests wait for the posts and find their own by calculation id.
 */
using System.Text.Json.Nodes;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Blackbox;

/// <summary>Offline results and failures reach the receiver on their own routes.</summary>
public sealed class OfflineResultTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _f;

    public OfflineResultTests(ServerFixture f) => _f = f;

    [Fact]
    public async Task A_failed_offline_calculation_is_posted_to_the_error_route_with_its_ids()
    {
        // The receiver keeps the posts of the other test too, so the wait counts from what is
        // already there.
        var before = _f.Receiver.Posts.Count;
        (var status, var text) = await _f.PostAsync("/offline", Requests.Offline(3, 77, stopAtCheckpoint: 9).ToJsonString());
        Assert.Equal("ok", text);
        Assert.True(await _f.Receiver.WaitForAsync(before + 1, Patience.Limit));
        (var path, var body) = _f.Receiver.Posts.Single(p => p.Path.Contains("/77", StringComparison.Ordinal));
        Assert.Equal("/result/error/977/77", path);
        var error = JsonNode.Parse(body)!.AsObject();
        Assert.Contains("OfflineProgressCheckpoints has no row 4", (string)error["Error"]!["Message"]!, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_same_offline_input_posts_the_same_progress()
    {
        var before = _f.Receiver.Posts.Count;
        await _f.PostAsync("/offline", Requests.Offline(21, 31, stopAtCheckpoint: 3, maxStage: 6).ToJsonString());
        await _f.PostAsync("/offline", Requests.Offline(21, 32, stopAtCheckpoint: 3, maxStage: 6).ToJsonString());
        Assert.True(await _f.Receiver.WaitForAsync(before + 2, Patience.Limit));
        // Finds the one post whose path ends with the calculation id; Single throws if there is
        // none or more than one.
        JsonObject Data(int id) => JsonNode.Parse(_f.Receiver.Posts.Single(p => p.Path.EndsWith("/" + id, StringComparison.Ordinal)).Body)!["Data"]!.AsObject();
        var a = Data(31);
        var b = Data(32);
        // Compares chosen members, not whole bodies, because the two requests carry different
        // calculation ids, 31 and 32.
        foreach (var member in new[] { "Flow", "WinCount", "LooseCount", "TotalTime", "LastStageTimes" })
        {
            Assert.Equal(a[member]!.ToJsonString(), b[member]!.ToJsonString());
        }

        // Stopping at checkpoint 3 must yield three checkpoints, so the equal results above are
        // not two empty ones.
        Assert.Equal(3, a["Checkpoints"]!.AsArray().Count);
    }
}
