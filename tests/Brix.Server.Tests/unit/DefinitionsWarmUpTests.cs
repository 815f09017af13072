using System.Text.Json.Nodes;
using Brix.Server.Definitions;
using Brix.Server.Hosting;
using Brix.Server.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Brix.Server.Tests.Unit;

public sealed class DefinitionsWarmUpTests : IDisposable
{
    private readonly FixtureRoot _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void The_newest_folder_with_a_version_name_is_warmed_and_an_empty_root_has_none()
    {
        var older = Directory.CreateDirectory(Path.Combine(_root.Root, "v0"));
        older.LastWriteTimeUtc = DateTime.UtcNow.AddDays(-1);
        Directory.CreateDirectory(Path.Combine(_root.Root, "not a version"));
        Assert.Equal(FixtureRoot.Version, DefinitionsWarmUp.NewestVersion(_root.Root));

        var empty = Directory.CreateDirectory(Path.Combine(_root.Root, "v1", "empty-root"));
        Assert.Null(DefinitionsWarmUp.NewestVersion(empty.FullName));
    }

    [Fact]
    public void The_warm_up_run_is_an_offline_run_of_the_versions_squad_that_climbs()
    {
        var model = new DefinitionsContainer(Path.Combine(_root.Root, FixtureRoot.Version)).DefinitionsModel;
        var answer = JsonNode.Parse(DefinitionsWarmUp.Calculate(model, DefinitionsWarmUp.Request(model, FixtureRoot.Version), CancellationToken.None))!;
        Assert.True(answer["Success"]!.GetValue<bool>(), answer.ToJsonString());
        var data = answer["Data"]!;
        Assert.NotEmpty(data["Checkpoints"]!.AsArray());
        Assert.True(data["Flow"]!.AsArray().Max(n => n!.GetValue<int>()) > 1, data.ToJsonString());
    }

    [Fact]
    public async Task No_warm_up_run_starts_while_a_request_is_being_calculated()
    {
        // Idle for the first run, then busy until released: the warm-up must wait before its second run.
        var asked = 0;
        var released = false;
        bool IsBusy() => Interlocked.Increment(ref asked) > 1 && !Volatile.Read(ref released);

        var log = new LinesLogger();
        using var stop = new CancellationTokenSource();
        var warmUp = DefinitionsWarmUp.Start(_root.Root, new DefinitionsContainersManager(_root.Root), IsBusy, log, stop.Token);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref asked) > 5, Patience.Limit));
        Assert.False(warmUp.IsCompleted);
        Assert.DoesNotContain(log.Lines, line => line.Contains("warmed up", StringComparison.Ordinal));

        Volatile.Write(ref released, true);
        await warmUp.WaitAsync(Patience.Limit);
        Assert.Contains(log.Lines, line => line.StartsWith("Definitions version v1 warmed up: 4 offline runs in", StringComparison.Ordinal));
    }

    /// <summary>The formatted log lines, in order.</summary>
    private sealed class LinesLogger : ILogger
    {
        private readonly List<string> _lines = new();

        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (_lines)
                {
                    return _lines.ToList();
                }
            }
        }

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            lock (_lines)
            {
                _lines.Add(formatter(state, exception));
            }
        }
    }
}
