/*
 * Checks the tester that posts sample inputs to a server's offline route. The schedule and the
 * turn of the inputs are plain calculations and need no server, while the full run starts a server
 * process and a receiver that collects the results the server posts. The remaining tests load
 * settings files, both the shipped one and broken ones written to a temporary folder.
 */
using Brix.Server.Tester;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Unit;

public sealed class OfflineProgressServerTesterTests
{
    [Fact]
    public void Sends_are_spaced_by_test_and_batch_delays_and_take_the_inputs_in_turn_from_the_second()
    {
        var tester = new OfflineProgressServerTester { IsActive = true, BatchCount = 2, TestCount = 3, TestDelay = 1, BatchDelay = 10, StartDelay = 5, TestInput = ["first", "second"] };
        var schedule = tester.Schedule();
        // The first batch starts at 5 and steps by 1 to 7. The test delay also follows the last
        // test of a batch, so the next one starts at 7 + 1 + 10 = 18.
        Assert.Equal([5.0, 6, 7, 18, 19, 20], schedule.Select(s => s.At).ToArray());
        // Batches and tests are numbered from 0, so the last of two batches of three is batch 1
        // test 2.
        Assert.Equal("batch 1 test 2", schedule[^1].Id);
        // The position moves on before it is read, so the first call gives the second input, and
        // it wraps round at the end.
        Assert.Equal(["second", "first", "second", "first"], Enumerable.Range(0, 4).Select(_ => tester.NextInput()).ToArray());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void An_inactive_tester_or_one_without_batches_sends_nothing(bool active, int batches)
    {
        Assert.Empty(new OfflineProgressServerTester { IsActive = active, BatchCount = batches, TestCount = 3 }.Schedule());
    }

    [Fact]
    public async Task A_run_posts_each_input_to_the_loopback_server_and_logs_its_answer()
    {
        using var root = new FixtureRoot();
        using var receiver = new ResultReceiver();
        // Declared last and so disposed first: the server is gone before the receiver it posts to
        // and the folder it was started with.
        using var server = new ServerProcess(root.Root, 2, receiver.Endpoint);
        var tester = new OfflineProgressServerTester
        {
            IsActive = true,
            BatchCount = 1,
            TestCount = 2,
            Endpoint = server.BaseAddress + "offline",
            TestInput = [Requests.Offline(1, 1).ToJsonString(), Requests.Offline(2, 2).ToJsonString()],
        };
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        await tester.RunAsync(server.Client, lines.Enqueue, lines.Enqueue, CancellationToken.None);
        Assert.Contains("TEST batch 0 test 0 sent", lines);
        // The time taken differs from run to run, so just the text on either side of it is
        // compared.
        Assert.Contains(lines, l => l.StartsWith("TEST batch 0 test 1 received after: ", StringComparison.Ordinal) && l.EndsWith(", response: ok", StringComparison.Ordinal));
        // The "ok" acknowledges the input; the results arrive on their own later, so both are
        // waited for. The server's error output explains a timeout.
        Assert.True(await receiver.WaitForAsync(2, Patience.Limit), server.Errors);
        // Sorted, as either result may arrive first.
        Assert.Equal(["/result/901/1", "/result/902/2"], receiver.Posts.Select(p => p.Path).Order().ToArray());
    }

    [Fact]
    public void The_shipped_settings_load_beside_the_server_with_the_example_offline_input()
    {
        // Read from the test's output folder, so the build has to copy the settings and their
        // input there.
        var tester = OfflineProgressTesterScene.Load(Path.Combine(AppContext.BaseDirectory, "tester", "OfflineProgressTester.json"));

        Assert.True(tester.IsActive);
        Assert.Equal(6, tester.Schedule().Count);
        // The settings name input files, and loading puts their content in place of the names.
        // Finding a JSON key in the text proves that.
        Assert.All(tester.TestInput, t => Assert.Contains("\"CalculationId\"", t, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{\"TestInput\": []}", "no TestInput")]
    [InlineData("{\"TestInput\": [\"missing.json\"]}", "tester input not found")]
    [InlineData("{\"TestInput\": [\"in.json\"], \"BatchCount\": -1}", "BatchCount")]
    [InlineData("{\"TestInput\": [\"in.json\"], \"TestDelay\": -2}", "TestDelay")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{ not json", "not readable JSON")]
    public void Bad_settings_are_refused_with_what_is_wrong(string settings, string message)
    {
        var folder = Directory.CreateTempSubdirectory("brix-tester").FullName;
        try
        {
            // This file exists so that the cases naming it can fail on their numbers alone and not
            // on a missing input.
            File.WriteAllText(Path.Combine(folder, "in.json"), "{}");
            var path = Path.Combine(folder, "settings.json");
            File.WriteAllText(path, settings);

            var refused = Assert.Throws<ArgumentException>(() => OfflineProgressTesterScene.Load(path));
            Assert.Contains(message, refused.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
