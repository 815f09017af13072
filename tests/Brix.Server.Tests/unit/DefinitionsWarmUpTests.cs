/*
 * Tests the warm-up that runs sample fights on the newest definitions version. The parts are
 * checked one by one: NewestVersion picks the folder, CampaignRequest and Request build the
 * inputs, Calculate runs both, MaxStage says how far a run may climb, and CompileSettling decides
 * from compile counts when to stop. The tests of Start then check the whole loop with its busy
 * check, time limit and single log line. Small cases use the fixture root, and those about
 * campaign progress use the repository's sheets, loaded once because loading is shared through a
 * Lazy.
 */
using System.Text.Json.Nodes;
using Brix.Server.Definitions;
using Brix.Server.Hosting;
using Brix.Server.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Brix.Server.Tests.Unit;

public sealed class DefinitionsWarmUpTests : IDisposable
{
    // The repository's own sheets: a whole campaign, as a server is given.
    private static readonly Lazy<QuillMoor.Game.DefinitionsModel> RepositoryModel =
        new(() => new DefinitionsContainer(Path.Combine(FixtureRoot.RepoRoot(), "data", "definitions")).DefinitionsModel);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so folders that one test adds to
    /// the root are not seen by another.
    /// </summary>
    private readonly FixtureRoot _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void The_newest_folder_with_a_version_name_is_warmed_and_an_empty_root_has_none()
    {
        var older = Directory.CreateDirectory(Path.Combine(_root.Root, "v0"));
        File.WriteAllText(Path.Combine(older.FullName, "Heroes.json"), "{}");
        // Dated back only after the file is written, because creating a file renews the folder's
        // write time. With a version name and a sheet of its own, v0 can then lose to the
        // fixture's version by age alone.
        older.LastWriteTimeUtc = DateTime.UtcNow.AddDays(-1);
        Directory.CreateDirectory(Path.Combine(_root.Root, "not a version"));

        // Written last, but no sheets (one file only named as one), as the repository's data/ holds presets beside its sheets.
        var presets = Directory.CreateDirectory(Path.Combine(_root.Root, "presets"));
        File.WriteAllText(Path.Combine(presets.FullName, "Test.json"), "{}");
        presets.LastWriteTimeUtc = DateTime.UtcNow.AddDays(1);
        Assert.Equal(FixtureRoot.Version, DefinitionsWarmUp.NewestVersion(_root.Root));

        var empty = Directory.CreateDirectory(Path.Combine(_root.Root, "v1", "empty-root"));
        Assert.Null(DefinitionsWarmUp.NewestVersion(empty.FullName));
    }

    [Fact]
    public void The_warm_up_run_is_a_campaign_stage_and_an_offline_run_of_the_versions_squad_that_climbs()
    {
        var model = new DefinitionsContainer(Path.Combine(_root.Root, FixtureRoot.Version)).DefinitionsModel;
        var campaign = DefinitionsWarmUp.CampaignRequest(model, FixtureRoot.Version);
        var offline = DefinitionsWarmUp.Request(model, FixtureRoot.Version);
        (var stage, var run) = DefinitionsWarmUp.Calculate(model, campaign, offline, CancellationToken.None);
        Assert.True(JsonNode.Parse(stage)!["Success"]!.GetValue<bool>(), stage);
        var answer = JsonNode.Parse(run)!;
        Assert.True(answer["Success"]!.GetValue<bool>(), answer.ToJsonString());
        var data = answer["Data"]!;
        Assert.NotEmpty(data["Checkpoints"]!.AsArray());
        // Flow holds stage numbers, so a highest value above 1 shows that the squad got past the
        // first stage and did not just answer with success.
        Assert.True(data["Flow"]!.AsArray().Max(n => n!.GetValue<int>()) > 1, data.ToJsonString());
    }

    [Fact]
    public void A_cycle_of_warm_up_runs_reaches_from_the_early_campaign_to_its_last_map_stage()
    {
        var model = RepositoryModel.Value;
        var map = model.CampaignMapDefModel.GetDefinitions().Select(r => r.stage).Order().ToList();
        // Nine runs, 0 to 8: one for each of the eight parts and one more to show the wrap back to
        // the first.
        var maxStages = Enumerable.Range(0, 9).Select(run => DefinitionsWarmUp.MaxStage(model, run)).ToList();

        // Eight parts, each further into the campaign, then the first again.
        Assert.All(maxStages.Take(8), s => Assert.Contains(s, map));
        // Pairs each part with the next, 0 with 1 up to 6 with 7, so the seven comparisons prove a
        // strict climb. The joined list is only the failure message.
        Assert.True(maxStages.Take(8).Zip(maxStages.Skip(1).Take(7)).All(p => p.First < p.Second), string.Join(",", maxStages));
        Assert.True(maxStages[0] > map[0], string.Join(",", maxStages));
        Assert.Equal(map[^1], maxStages[7]);
        Assert.Equal(maxStages[0], maxStages[8]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_warm_up_run_climbs_past_the_part_of_the_campaign_before_its_own(int run)
    {
        var model = RepositoryModel.Value;
        var offline = JsonNode.Parse(DefinitionsWarmUp.Calculate(model, DefinitionsWarmUp.CampaignRequest(model, "1", run), DefinitionsWarmUp.Request(model, "1", run), CancellationToken.None).Offline)!;
        Assert.True(offline["Success"]!.GetValue<bool>(), offline.ToJsonString());
        var reached = offline["Data"]!["Flow"]!.AsArray().Max(n => n!.GetValue<int>());
        // Run 0 has no earlier part, so half of its own top stage stands in as the lower bound.
        // For run 3 the squad must get beyond MaxStage of run 2 and may not pass MaxStage of run
        // 3, as InRange includes both ends.
        var before = run == 0 ? DefinitionsWarmUp.MaxStage(model, 0) / 2 : DefinitionsWarmUp.MaxStage(model, run - 1);
        Assert.InRange(reached, before + 1, DefinitionsWarmUp.MaxStage(model, run));
    }

    [Fact]
    public void Enemies_past_the_heroes_level_sheets_still_give_a_warm_up_run_that_is_calculated()
    {
        // The fixture's level sheets end at 30; its campaign's enemies are raised far past them.
        var model = FixtureRoot.LoadDefinitions(Path.Combine(_root.Root, FixtureRoot.Version), (id, text) => id == "Campaign" ? text.Replace("\"enemy_level\":10", "\"enemy_level\":90", StringComparison.Ordinal) : text);
        // Proves that the text replacement took effect: Replace changes nothing when the sheet's
        // wording differs, and the test would then pass on ordinary enemies.
        Assert.Equal(90, model.CampaignDefModel.GetDefinition(DefinitionsWarmUp.MaxStage(model, 0), true, false)!.EnemyLevel);
        (var stage, var run) = DefinitionsWarmUp.Calculate(model, DefinitionsWarmUp.CampaignRequest(model, FixtureRoot.Version), DefinitionsWarmUp.Request(model, FixtureRoot.Version), CancellationToken.None);
        Assert.True(JsonNode.Parse(stage)!["Success"]!.GetValue<bool>(), stage);
        Assert.True(JsonNode.Parse(run)!["Success"]!.GetValue<bool>(), run);
    }

    [Fact]
    public async Task No_warm_up_run_starts_while_a_request_is_being_calculated()
    {
        // Idle for the first run, then busy until released: the warm-up must wait before its second run.
        var asked = 0;
        var released = false;
        // The first call counts to 1 and answers idle; from the second on the answer is busy until
        // released is set. Interlocked and Volatile are used because the warm-up may ask from
        // another thread while the test reads and writes the same two variables.
        bool IsBusy() => Interlocked.Increment(ref asked) > 1 && !Volatile.Read(ref released);

        var log = new LinesLogger();
        using var stop = new CancellationTokenSource();
        var warmUp = DefinitionsWarmUp.Start(_root.Root, new DefinitionsContainersManager(_root.Root), Patience.Limit, IsBusy, log, stop.Token);
        // More than five questions show that the warm-up keeps asking while it is held back, so
        // the two checks below do not pass merely because it had not got that far.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref asked) > 5, Patience.Limit));
        Assert.False(warmUp.IsCompleted);
        Assert.Empty(log.Lines);

        Volatile.Write(ref released, true);
        // The task's result is the version that was warmed. The log pattern below accepts 2 runs
        // or more, so the warm-up must have gone on after the pause and not ended with its first
        // run.
        Assert.Equal(FixtureRoot.Version, await warmUp.WaitAsync(Patience.Limit));

        // Other tests compile in this process too, so the runs may end at the limit rather than settled.
        Assert.Matches("^Definitions version v1 (warmed up|warm-up stopped at its limit of 120 s): ([2-9]|[1-9][0-9]+) runs in", Assert.Single(log.Lines));
    }

    [Fact]
    public async Task The_warm_up_keeps_to_its_limit_and_a_limit_of_zero_turns_it_off()
    {
        var log = new LinesLogger();
        var off = DefinitionsWarmUp.Start(_root.Root, new DefinitionsContainersManager(_root.Root), TimeSpan.Zero, () => false, log, CancellationToken.None);
        // A zero limit gives a task that is already complete, with a null version. It must also
        // log nothing, since the same logger is later expected to hold exactly one line.
        Assert.True(off.IsCompleted);
        Assert.Null(await off);

        // Busy all along: the limit ends the warm-up before its first run, so no version's fight code has run.
        var started = System.Diagnostics.Stopwatch.StartNew();
        Assert.Null(await DefinitionsWarmUp.Start(_root.Root, new DefinitionsContainersManager(_root.Root), TimeSpan.FromSeconds(1), () => true, log, CancellationToken.None).WaitAsync(Patience.Limit));
        Assert.InRange(started.Elapsed, TimeSpan.FromSeconds(1), Patience.Limit);
        Assert.StartsWith("Definitions version v1 warm-up stopped at its limit of 1 s: 0 runs in", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { 900, 400, 100, 50, 30, 20, 12, 10, 9, 3, 2 }, 100, 0)]                       // two quiet runs after the first eight
    [InlineData(new[] { 900, 400, 100, 50, 30, 20, 12, 10, 9, 3, 2, 1 }, 100, 12)]                  // three quiet runs after them
    [InlineData(new[] { 900, 400, 100, 50, 30, 20, 12, 10, 9, 3, 2, 40, 1, 0 }, 100, 0)]            // a busy run starts the streak again
    [InlineData(new[] { 900, 400, 100, 50, 30, 20, 12, 10, 9, 3, 2, 40, 1, 0, 7 }, 100, 15)]
    [InlineData(new[] { 900, 400, 100, 50, 30, 20, 12, 10, 9, 3, 2, 1, 0, 0 }, 10, 0)]              // three short runs are not enough
    [InlineData(new[] { 900, 400, 100, 50, 30, 20, 12, 10, 9, 3, 2, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 10, 39)]    // until they span the call-counting delay
    public void The_runtime_counts_as_settled_after_a_long_enough_quiet_streak(int[] compiles, int runMilliseconds, int settledAfter)
    {
        var settling = new DefinitionsWarmUp.CompileSettling();
        var ended = 0L;
        var settledAt = 0;
        foreach (var count in compiles)
        {
            // Simulated clock: the end of each run in Stopwatch ticks, so no real time passes. A
            // run of 100 ms adds a tenth of Frequency.
            ended += System.Diagnostics.Stopwatch.Frequency * runMilliseconds / 1000;
            // Being settled needs both a count and a span of quiet runs. In the rows above 9
            // compiles break a streak and 7 do not. With 100 ms runs, the quiet runs 10, 11 and 12
            // settle it at 12. With 10 ms runs the streak also starts at run 10 but lasts until
            // run 39: 30 runs of 10 ms, the same 300 ms.
            settling.Add(count, ended);
            if (settling.IsSettled && settledAt == 0)
            {
                // Keeps the first settled run only. Runs is at least 1 after an Add, so 0 is free
                // to mean that the streak was never long enough.
                settledAt = settling.Runs;
            }
        }

        Assert.Equal(settledAfter, settledAt);
    }

    [Theory]
    [InlineData(new[] { 900, 400, 100, 50, 30, 20, 12, 10, 3, 2, 1, 0, 0, 0, 0 }, 8, 0)]              // seven quiet runs: one part of the map not yet met quiet
    [InlineData(new[] { 900, 400, 100, 50, 30, 20, 12, 10, 3, 2, 1, 0, 0, 0, 0, 5 }, 8, 16)]         // the eighth
    [InlineData(new[] { 900, 400, 100, 50, 30, 20, 12, 10, 3, 2, 1, 0, 9, 0, 0, 0, 0, 0, 0, 0, 0 }, 8, 21)] // a busy part starts the round again
    [InlineData(new[] { 900, 400, 100, 50, 30, 20, 12, 10, 3, 2, 1 }, 3, 11)]                         // the short streak, for a single kind of run
    public void A_quiet_streak_can_be_asked_to_last_a_whole_round_of_runs(int[] compiles, int quietRuns, int settledAfter)
    {
        // The argument sets how many quiet runs in a row are needed. Asked for 8, quiet runs from
        // the ninth on settle it at run 16; a count of 9 at run 13 restarts the streak, which then
        // fills runs 14 to 21.
        var settling = new DefinitionsWarmUp.CompileSettling(quietRuns);
        var ended = 0L;
        var settledAt = 0;
        foreach (var count in compiles)
        {
            // Each run lasts a tenth of a second, so even three of them cover the span that the
            // test above shows to be enough, and the number of quiet runs alone decides.
            ended += System.Diagnostics.Stopwatch.Frequency / 10;
            settling.Add(count, ended);
            if (settling.IsSettled && settledAt == 0)
            {
                settledAt = settling.Runs;
            }
        }

        Assert.Equal(settledAfter, settledAt);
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
                    // Copied under the lock, so a test can go through the lines while the warm-up
                    // may still be adding to the list.
                    return _lines.ToList();
                }
            }
        }

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        /// <summary>
        /// Always on, so a caller that asks first does not skip a message the tests count.
        /// </summary>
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
