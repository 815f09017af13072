/*
 * Checks how a fight is set up, stepped, ended and logged, mostly through the values it writes
 * back into its FightData. A test builds a record with FightFixture, changes it, starts the fight
 * and lets Calculate run it to an end or to the update limit; a few call Update or ForceEnd
 * themselves or look only at what the constructor did. Expected update counts follow from the time
 * limit divided by the step. RecordingSink, at the end of the class, stands in for the receiver of
 * log lines.
 */
using Brix.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Libraries.Logging;

namespace Brix.Fights.Tests;

public class FightLoopTests
{
    [Fact]
    public void A_fight_runs_to_an_end_from_its_seed()
    {
        var data = FightFixture.ThreeOnThree(5);
        var fight = FightFixture.Started(data);
        fight.Calculate(FightFixture.Step);
        Assert.True(data.IsFinished);
        Assert.False(data.CalculateFailed);
        // The upper bound is the time limit over the step, 2250 updates; the lower one rules out a
        // fight that ends before any real fighting.
        Assert.InRange(data.UpdateCount, 10, 90000 / 40);
        Assert.Equal(6, data.UnitsAfterFight.Count);
    }

    [Fact]
    public void Empty_right_team_wins_at_once_and_empty_left_team_loses()
    {
        // The result is known before the first step, so UpdateCount stays 0.
        var win = FightFixture.Data(1, new[] { FightFixture.Unit(1, 0) }, Array.Empty<UnitData>());
        FightFixture.Started(win).Calculate(40);
        Assert.Equal((true, true, 0), (win.IsFinished, win.IsWon, win.UpdateCount));

        var loss = FightFixture.Data(1, Array.Empty<UnitData>(), new[] { FightFixture.Unit(1, 1) });
        FightFixture.Started(loss).Calculate(40);
        Assert.Equal((true, false, 0), (loss.IsFinished, loss.IsWon, loss.UpdateCount));

        // With both teams empty, the empty left team decides, and the fight is lost.
        var none = FightFixture.Data(1, Array.Empty<UnitData>(), Array.Empty<UnitData>());
        FightFixture.Started(none).Calculate(40);
        Assert.Equal((true, false), (none.IsFinished, none.IsWon));
    }

    [Fact]
    public void Time_out_is_a_defeat_with_no_time_left()
    {
        // Two units that never reach each other: zero speed and no range.
        var a = FightFixture.Unit(1, 0, range: 10);
        // The units start 42000 apart, far beyond a range of 10.
        var b = FightFixture.Unit(1, 1, range: 10);
        a.MoveSpeed = 0;
        b.MoveSpeed = 0;
        var data = FightFixture.Data(2, new[] { a }, new[] { b });
        // The fixture's minimum speed of 3000 is cleared too, so that it cannot make up for the
        // units' own zero speed.
        data.MinMoveSpeed = 0;
        data.TimeLeftTotalMiliSec = 4000;
        FightFixture.Started(data).Calculate(40);
        // 4000 ms in steps of 40 ms make exactly 100 updates.
        Assert.Equal((true, false, 0.0, 100), (data.IsFinished, data.IsWon, data.TimeLeftMiliSec, data.UpdateCount));
    }

    [Fact]
    public void A_fight_that_never_ends_is_marked_failed_after_the_update_limit()
    {
        var factories = new FightFactories();
        var data = FightFixture.ThreeOnThree(9);
        var fight = FightFixture.Started(data, factories);
        // With a step of 0 no fight time passes, so the time limit is never reached and only the
        // update limit stops the loop. The record is then marked failed but not finished.
        fight.Calculate(0);
        Assert.True(data.CalculateFailed);
        Assert.False(data.IsFinished);
        Assert.False(data.IsWon);
        Assert.Equal(Fight.MaxCalculateUpdates, data.UpdateCount);

        // It gave its units back and wrote no carry-over.
        Assert.Equal(0, factories.UnitFactory.GetDiff());
        Assert.All(data.Team0, d => Assert.Equal(-1, d.DamageDealt[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fight_that_gives_up_warns_through_the_log_and_tells_only_a_given_sink(bool withSink)
    {
        // The folder's files are listed before and after the run, since the failure must reach the
        // log and the sink without leaving a file there. The folder may be missing, which counts
        // as no files.
        var folder = Path.Combine(Environment.CurrentDirectory, "FightLogs");
        var filesBefore = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        var data = FightFixture.ThreeOnThree(9);
        data.Id = "limit";
        var sink = new RecordingSink();
        data.LogSink = withSink ? sink : null;
        using var log = new LogCapture("Failed to calculate fight, seed: 9");
        var fight = FightFixture.Started(data);

        // A zero step never ends the fight, so it runs into the update limit cheaply.
        fight.Calculate(0);

        Assert.True(data.CalculateFailed);
        Assert.Equal(LogMessageType.Warning, Assert.Single(log.Entries).Type);
        Assert.Equal("Failed to calculate fight, seed: 9", log.Entries[0].Text);
        // The sink gets the fight's own number, the record's id and the single line, here with the
        // "@ " mark that the log entry lacks. This happens although logging to file was not
        // switched on in the record.
        if (withSink)
        {
            (var number, var id, var lines) = Assert.Single(sink.Writes);
            Assert.Equal((fight.UniqueId, "limit"), (number, id));
            Assert.Equal(["@ Failed to calculate fight, seed: 9"], lines);
        }

        Assert.Equal(filesBefore, Directory.Exists(folder) ? Directory.GetFiles(folder) : []);
    }

    [Fact]
    public void A_fight_logging_to_file_hands_its_lines_to_the_sink_once_when_it_ends()
    {
        var data = FightFixture.ThreeOnThree(2);
        data.Id = "ends";
        data.FightLogToFile = true;
        var sink = new RecordingSink();
        data.LogSink = sink;
        FightFixture.Started(data).Calculate(40);

        Assert.True(data.IsFinished);
        (_, var id, var lines) = Assert.Single(sink.Writes);
        Assert.Equal("ends", id);
        // The sink receives the same lines that stay in the record, with the end of the fight
        // among them, so the write comes after the last line is logged.
        Assert.Equal(data.Logs, lines);
        Assert.Contains(lines, l => l.StartsWith("@ FIGHT Fight End", StringComparison.Ordinal));
    }

    [Fact]
    public void Update_before_start_does_nothing_and_calculate_before_start_fails()
    {
        var data = FightFixture.ThreeOnThree(3);
        var fight = new Fight(data, new FightFactories());
        // An update before the start is ignored without an error, while Calculate throws, as its
        // loop would otherwise wait for an end that cannot come.
        fight.Update(40);
        Assert.Equal(0, data.UpdateCount);
        var e = Assert.Throws<InvalidOperationException>(() => fight.Calculate(40));
        Assert.Equal("Fight.Calculated called without starting it first!", e.Message);
    }

    [Fact]
    public void Force_end_is_a_defeat_once()
    {
        var data = FightFixture.ThreeOnThree(3);
        var fight = FightFixture.Started(data);
        var ended = 0;
        fight.VisualEvents.FightEnded.Add(() => ended++);
        fight.Update(40);
        fight.ForceEnd();
        // The second call must change nothing: the ended signal is counted once.
        fight.ForceEnd();
        Assert.Equal((true, false, 1), (data.IsFinished, data.IsWon, ended));
    }

    [Fact]
    public void Blocking_skill_holds_the_end_until_the_time_limit()
    {
        var data = FightFixture.Data(1, new[] { FightFixture.Unit(1, 0) }, Array.Empty<UnitData>());
        data.TimeLeftTotalMiliSec = 2000;
        var fight = FightFixture.Started(data);
        var blocker = fight.Units[0].SkillManager.List[0];
        // Without the block, the empty right team would make this a win with no updates. The block
        // holds that back until 2000 ms have passed, 50 steps of 40 ms, and the time limit then
        // turns the fight into a defeat.
        fight.BlockFightEnd(blocker);
        fight.Calculate(40);
        Assert.Equal((true, false, 50), (data.IsFinished, data.IsWon, data.UpdateCount));
    }

    [Fact]
    public void Duplicate_buff_ids_fail_and_empty_ids_are_skipped()
    {
        var data = FightFixture.ThreeOnThree(1);
        data.BuffDatas.Add(TestBuffs.Data("a"));
        data.BuffDatas.Add(TestBuffs.Data(string.Empty));
        var fight = new Fight(data, new FightFactories());
        // Two records went in, but only the one with an id is kept.
        Assert.Single(fight.Buffs);

        var dup = FightFixture.ThreeOnThree(1);
        dup.BuffDatas.Add(TestBuffs.Data("a"));
        dup.BuffDatas.Add(TestBuffs.Data("a"));
        // The ids are checked in the constructor, so a bad record fails before the fight can be
        // started.
        var e = Assert.Throws<InvalidOperationException>(() => new Fight(dup, new FightFactories()));
        Assert.StartsWith("Error Fight() - Duplicate buff: ", e.Message);
    }

    [Fact]
    public void Dead_records_get_no_unit_and_ids_come_from_the_record()
    {
        var dead = FightFixture.Unit(5, 0);
        dead.IsAlive = false;
        var right = FightFixture.Unit(3, 1);
        var data = FightFixture.Data(1, new[] { FightFixture.Unit(1, 0), dead }, new[] { right });
        var fight = new Fight(data, new FightFactories());
        // Three records went in; the dead one gets no unit, and asking for it throws instead of
        // returning null.
        Assert.Equal(2, data.UnitsAfterFight.Count);
        // The unit's id is not the record's InstId, which is 103 here.
        Assert.Equal(10003, fight.GetUnit(right).Id);
        Assert.Throws<KeyNotFoundException>(() => fight.GetUnit(dead));
    }

    [Fact]
    public void Team_sort_is_stable_for_equal_slots()
    {
        // Explicit ids tell the two units in slot 4 apart, as the default would give both 104.
        var a = FightFixture.Unit(4, 0, instId: 1);
        var b = FightFixture.Unit(1, 0, instId: 2);
        var c = FightFixture.Unit(4, 0, instId: 3);
        var data = FightFixture.Data(1, new[] { a, b, c }, new[] { FightFixture.Unit(1, 1) });
        _ = new Fight(data, new FightFactories());
        // The constructor sorts the record's own list by slot: slot 1 (id 2) comes first, then the
        // two in slot 4 in the order they were added. List.Sort does not promise that order for
        // equal keys, so it could not simply be used on the slot alone.
        Assert.Equal(new[] { 2, 1, 3 }, data.Team0.Select(d => d.InstId).ToArray());
    }

    [Fact]
    public void Victory_waits_out_the_end_delay_after_the_last_death()
    {
        var right = FightFixture.Unit(1, 1, hp: 1);
        // A range of 60000 covers the 42000 between the units, so the attacker needs no walk, and
        // one hit point means the first hit kills.
        var data = FightFixture.Data(4, new[] { FightFixture.Unit(1, 0, range: 60000) }, new[] { right });
        var fight = FightFixture.Started(data);
        var deathStep = -1;
        // Reads the update count while the step of the death is still running, which is the base
        // for the check below.
        fight.Events.UnitDied.Add((_, _) => deathStep = data.UpdateCount);
        fight.Calculate(40);

        // The wait restarts at 500 ms in the step of the death and runs out 12 steps of 40 ms later.
        Assert.True(data.IsWon);
        Assert.Equal(deathStep + 12, data.UpdateCount);
    }

    /// <summary>
    /// Each character that is not allowed becomes one underscore, so the six in "../../" give six
    /// and the length stays the same. Letters, digits and spaces are kept, and a null id falls back
    /// to a fixed name.
    /// </summary>
    [Theory]
    [InlineData("Calculated Campaign 12 3", "Calculated Campaign 12 3")]
    [InlineData("../../etc/passwd", "______etc_passwd")]
    [InlineData(null, "fight")]
    public void Log_file_names_keep_only_safe_characters(string? id, string expected) => Assert.Equal(expected, Fight.SafeFileName(id));

    [Fact]
    public void Fight_log_collects_lines_only_when_switched_on()
    {
        var quiet = FightFixture.ThreeOnThree(2);
        FightFixture.Started(quiet).Calculate(40);
        Assert.Empty(quiet.Logs);

        var loud = FightFixture.ThreeOnThree(2);
        loud.FightLogToOutput = true;
        FightFixture.Started(loud).Calculate(40);
        Assert.StartsWith("@ FIGHT Fight [FightData Id:test 2, Seed:2, Lines:3", loud.Logs[0]);
        Assert.Contains(loud.Logs, l => l.StartsWith("@ FIGHT Fight End", StringComparison.Ordinal));
        // Logging must not influence the fight: the same seed takes the same number of updates
        // with it on or off.
        Assert.Equal(quiet.UpdateCount, loud.UpdateCount);
    }

    // Shots come from a pool: a fight on pools that already fought logs every shot as one on new pools does,
    // each set-up line with the distance that shot has to fly, not where an earlier flight ended.
    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    public void A_pooled_shot_logs_its_own_flight_from_its_first_line(int seed)
    {
        // Runs the whole fight for the seed on the given pools and keeps only the lines about
        // projectiles.
        string[] Logged(FightFactories factories)
        {
            var data = FightFixture.ThreeOnThree(seed);
            data.FightLogToOutput = true;
            FightFixture.Started(data, factories).Calculate(FightFixture.Step);
            return data.Logs.Where(l => l.Contains("Projectile.", StringComparison.Ordinal)).ToArray();
        }

        var warm = new FightFactories();
        // This run is only there to leave used shots in the pools; its lines are dropped.
        Logged(warm);
        var fresh = Logged(new FightFactories());
        // Makes sure that shots were logged at all, since two empty lists would also be equal.
        Assert.Contains(fresh, l => l.Contains("Projectile.Init", StringComparison.Ordinal));
        Assert.Equal(fresh, Logged(warm));
        Assert.DoesNotContain(fresh, l => l.Contains("Projectile.Init", StringComparison.Ordinal) && l.EndsWith("distance to target:0]", StringComparison.Ordinal));
    }

    [Fact]
    public void Pool_log_lists_every_pool()
    {
        var log = new FightFactories().Log();
        Assert.StartsWith("Fight Factories: \n    BuffFactory:0/0 , ", log);
        Assert.EndsWith("    UnitFactory:0/0, ", log);
        // The heading and nine lines below it; adding or removing a pool changes this count.
        Assert.Equal(10, log.Split('\n').Length);
    }

    /// <summary>
    /// Keeps every call, so a test can check both what was written and that it was written only
    /// once.
    /// </summary>
    private sealed class RecordingSink : IFightLogSink
    {
        public List<(int Number, string? Id, List<string> Lines)> Writes { get; } = [];

        /// <summary>
        /// Copies the lines, so a later change to the fight's list cannot alter what was recorded.
        /// </summary>
        public void Write(int fightNumber, string? fightId, IReadOnlyList<string> lines) => Writes.Add((fightNumber, fightId, [.. lines]));
    }
}
