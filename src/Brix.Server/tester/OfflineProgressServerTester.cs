using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Brix.Server.Tester;

/// <summary>
/// A load generator for a server on the loopback address: posts stored offline inputs in timed batches and logs
/// how long each answer took. Send (batch i, test j) happens StartDelay + i × (TestCount × TestDelay + BatchDelay)
/// + j × TestDelay seconds after the start; the inputs are taken in turn, beginning with the second.
/// </summary>
public sealed class OfflineProgressServerTester
{
    public const string LOCAL_ENDPOINT = "http://127.0.0.1:16000/offline";

    private int _testInputId;

    public bool IsActive { get; init; }

    /// <summary>The request bodies, each an offline input.</summary>
    public IReadOnlyList<string> TestInput { get; init; } = [];

    public float StartDelay { get; init; }

    public int BatchCount { get; init; }

    public float BatchDelay { get; init; }

    public int TestCount { get; init; }

    public float TestDelay { get; init; }

    /// <summary>Where the inputs go; the loopback server unless a run names another loopback port.</summary>
    public string Endpoint { get; init; } = LOCAL_ENDPOINT;

    /// <summary>Every send's id and its time in seconds after the start, in order; none when inactive or without batches.</summary>
    public IReadOnlyList<(string Id, double At)> Schedule()
    {
        var sends = new List<(string, double)>();
        if (!IsActive || BatchCount < 1)
        {
            return sends;
        }

        var delay = 0.0;
        for (var i = 0; i < BatchCount; i++)
        {
            for (var j = 0; j < TestCount; j++)
            {
                sends.Add(("batch " + i + " test " + j, StartDelay + delay));
                delay += TestDelay;
            }

            delay += BatchDelay;
        }

        return sends;
    }

    /// <summary>The next body: the index moves on first and wraps to the first input after the last.</summary>
    public string NextInput()
    {
        if (TestInput.Count == 0)
        {
            throw new InvalidOperationException("The tester has no inputs");
        }

        _testInputId++;
        if (_testInputId >= TestInput.Count)
        {
            _testInputId = 0;
        }

        return TestInput[_testInputId];
    }

    /// <summary>Runs the schedule: each send starts at its time and may overlap the ones before; completes when all have answered.</summary>
    public async Task RunAsync(HttpClient client, Action<string> warn, Action<string> error, CancellationToken cancellation)
    {
        var started = Stopwatch.StartNew();
        var sends = new List<Task>();
        foreach ((var id, var at) in Schedule())
        {
            var wait = TimeSpan.FromSeconds(at) - started.Elapsed;
            if (wait > TimeSpan.Zero)
            {
                await Task.Delay(wait, cancellation).ConfigureAwait(false);
            }

            sends.Add(SendAsync(client, id, NextInput(), warn, error));
        }

        await Task.WhenAll(sends).ConfigureAwait(false);
    }

    private async Task SendAsync(HttpClient client, string id, string body, Action<string> warn, Action<string> error)
    {
        warn("TEST " + id + " sent");
        var stopwatch = Stopwatch.StartNew();
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "text/plain");
            using var reply = await client.PostAsync(Endpoint, content).ConfigureAwait(false);
            var text = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
            warn(string.Format(CultureInfo.InvariantCulture, "TEST {0} received after: {1}, response: {2}", id, stopwatch.ElapsedMilliseconds, text));
        }
        catch (Exception e)
        {
            error(e.ToString());
            throw;
        }
    }
}
