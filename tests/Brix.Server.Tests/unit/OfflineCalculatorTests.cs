/*
 * Runs the offline calculator on small requests and checks the stages it passes through, its win
 * and loss counts, its checkpoints and the JSON it writes. Input builds a request as JSON, lets
 * the test edit it, then reads and validates it; Run calculates it and unwraps the output. A stage
 * can be fought, answered from the squad's power, or answered from the mean of recent stages, and
 * separate tests pin down each way. Powers works out the threshold for the second way, so a test
 * can first prove on which side of it its squad stands.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.Server.Calculators;
using Brix.Server.Inputs;
using Brix.Server.Offline;
using Brix.Server.Outputs;
using Brix.Server.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Tests.Unit;

public sealed class OfflineCalculatorTests
{
    private static OfflineServerInput Input(Action<JsonObject>? change = null, params int[] heroDefIds) => Input(20, change, heroDefIds);

    /// <summary>
    /// Without hero ids the squad of the basic request stays. The change runs after the squad is
    /// swapped in, so a test can also edit the new heroes, as the stage one loss does when it sets
    /// the first hero's level to 1.
    /// </summary>
    private static OfflineServerInput Input(int level, Action<JsonObject>? change, params int[] heroDefIds)
    {
        var o = Requests.Offline(4, 1, stopAtCheckpoint: 2, maxDuration: 60);
        if (heroDefIds.Length > 0)
        {
            var squad = Requests.Squad(4, level, heroDefIds);
            // A JsonNode can have just one parent, so the node is cloned; assigning it while it
            // still belongs to squad would throw.
            o["Squad"] = squad["Squad"]!.DeepClone();
            o["Heroes"] = squad["Heroes"]!.DeepClone();
        }

        change?.Invoke(o);
        var input = o.Deserialize<OfflineServerInput>(ServerJson.Read)!;
        input.Validate();
        return input;
    }

    /// <summary>
    /// The default clock stands at 0, so no time passes and a budget above zero cannot run out,
    /// however slow the machine is.
    /// </summary>
    private static OfflineOutput Run(OfflineServerInput input, Func<long>? clock = null, IFightLogSink? sink = null, int workers = 4)
    {
        var calculator = new OfflineCalculator(input, SharedDefinitions.Definitions, clock ?? (() => 0)) { Workers = workers };
        calculator.Calculate(new CalculateParameters(new FightFactories(), false, sink));
        return ((OutputEnvelope<OfflineOutput>)calculator.GetResult()).Data;
    }

    // The squad's power against the power that makes the run's skip stage too easy to fight.
    private static (double Squad, double TooEasy) Powers(OfflineServerInput input)
    {
        var defs = SharedDefinitions.Definitions;
        var team = ServerTeams.FromSession(input.Squad!.Slots, input.Heroes, input.Weapons, defs);
        // Adding 0.5 before the cast rounds to the nearest stage: 7.6 becomes 8.1 and then 8,
        // while 7.4 becomes 7.9 and then 7.
        var skipStage = (int)((CampaignLimits.MaxPossibleStage(input.Campaign!.MaxStage, defs) * SpeedUpOffline.MaxSkipStageCoef) + 0.5);
        // The fixed seed draws the same enemies on each call, which keeps the threshold steady
        // between runs.
        return (team.HeroesPower(), GameFightUtils.GetCampaignEnemies(skipStage, defs, new MRandom(4)).WavesPower * SpeedUpOffline.PowerDiffCoef);
    }

    [Fact]
    public void No_checkpoints_means_no_stages()
    {
        var output = Run(Input(o => o["StopAtCheckpoint"] = 0));
        Assert.Empty(output.Checkpoints);
        Assert.Empty(output.Flow);
        // The player's id is filled in even when nothing was calculated.
        Assert.Equal(901, output.PlayerId);
    }

    [Theory]
    [InlineData(100_000_000)]
    [InlineData(int.MaxValue)]
    public void A_checkpoint_count_beyond_the_sheet_is_refused_without_reserving_room_for_it(int count)
    {
        var input = Input(o => o["StopAtCheckpoint"] = count);

        // The sheets are read and parsed on first use; that happens here, not in the measured part.
        _ = new OfflineCalculator(Input(o => o["StopAtCheckpoint"] = 1), SharedDefinitions.Definitions, () => 0);
        // The counter covers this thread alone, so tests running beside this one do not add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The refusal comes from the constructor, before Calculate is reached.
        var e = Assert.Throws<InvalidDataException>(() => new OfflineCalculator(input, SharedDefinitions.Definitions, () => 0));
        Assert.Contains("OfflineProgressCheckpoints has no row", e.Message, StringComparison.Ordinal);
        // The bound is 16 MB. Room for 100,000,000 references of 8 bytes would be 800 MB, so
        // reserving by the requested count cannot slip under it.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 16 * 1024 * 1024, "the count reserved memory before it was checked");
    }

    [Fact]
    public void No_budget_means_no_stages()
    {
        // The clock stands at 0 here, so zero elapsed time must already use up a zero budget,
        // before the first stage.
        var output = Run(Input(o => o["MaxCalculationDuration"] = 0));
        Assert.Empty(output.Checkpoints);
        Assert.Equal(0, output.TotalTime);
    }

    [Fact]
    public void A_squad_that_wins_everything_repeats_the_stage_below_the_next_map_stage()
    {
        // Highest stage reached 3: the next map stage is 4, which the squad never moves onto.
        var output = Run(Input(null, 7, 7, 7));
        Assert.Equal([1, 2, 3, 3, 3], output.Flow.Take(5).ToArray());
        Assert.All(output.Flow.Skip(2), s => Assert.Equal(3, s));
        var first = output.Checkpoints[0].CalculationResult;
        // The highest stage is one above the stage being repeated, 4 against 3, although 4 does
        // not occur in Flow.
        Assert.Equal(4, first.MaxStagePerFight);
        Assert.Equal(3, first.ActualStage);
        Assert.Equal(0, first.StagesLost);
        Assert.Empty(output.LooseCount);
        // A lower bound and not an exact sum, because whole stages are counted and the last one
        // may run past the mark.
        Assert.True(output.Checkpoints[0].CalculationResult.Stages.Sum(s => s.Time) >= 120_000);
    }

    [Fact]
    public void A_loss_at_stage_one_stays_at_stage_one_and_is_recorded_there()
    {
        var output = Run(Input(o =>
        {
            o["Heroes"]![0]!["Level"] = 1;
            o["StopAtCheckpoint"] = 1;
        }, 5));
        Assert.All(output.Flow, s => Assert.Equal(1, s));
        // There is no stage below 1 to fall back to, so each entry of Flow is one more loss under
        // key 1.
        Assert.Equal(output.Flow.Count, output.LooseCount[1]);
        Assert.Equal(1, output.Checkpoints[0].CalculationResult.ActualStage);
    }

    [Fact]
    public void Without_loot_time_no_win_is_looted()
    {
        var output = Run(Input(o => o["LootTimeLeft"] = 0, 7, 7, 7));
        Assert.All(output.TotalStageData.Values, s => Assert.Equal(0, s.TimesLooted));
        // Guards the line above, which would also pass if there were no stage data at all.
        Assert.NotEmpty(output.WinCount);
    }

    [Fact]
    public void The_budget_stops_the_run_between_stages_and_keeps_what_was_calculated()
    {
        // Every clock reading is one second later; 80% of a three-second budget allows two readings per stage.
        long now = 0;
        // 80% of 3,000 ms is 2,400, so an elapsed 2,000 still passes and 3,000 stops the run. Of
        // the two checkpoints asked for, the one under way is still written with its single stage.
        var output = Run(Input(o => o["MaxCalculationDuration"] = 3, 7, 7, 7), () => now += 1000);
        Assert.Single(output.Checkpoints);
        Assert.Equal([1], output.Flow);
    }

    [Fact]
    public void The_same_input_gives_the_same_progress()
    {
        var a = Run(Input(o => o["StopAtCheckpoint"] = 3));
        var b = Run(Input(o => o["StopAtCheckpoint"] = 3));
        Assert.Equal(a.Flow, b.Flow);
        Assert.Equal(a.LastStageTimes.Select(t => t), b.LastStageTimes.Select(t => t));
        Assert.Equal(a.TotalTime, b.TotalTime);
    }

    // Climbing, stuck at a stage it loses, and held below the next map stage: stages fought ahead on other
    // threads give every stage, win and time of the run fought in turn.
    [Theory]
    [InlineData(20, 6, 2)]
    [InlineData(20, 6, 8)]
    [InlineData(8, 6, 3)]
    [InlineData(4, 6, 8)]
    [InlineData(30, 3, 8)]
    public void Stages_fought_side_by_side_answer_as_stages_fought_in_turn(int level, int maxStage, int workers)
    {
        var input = Input(level, o =>
        {
            o["StopAtCheckpoint"] = 3;
            o["Campaign"]!["MaxStage"] = maxStage;
        }, 1, 3, 4);
        // Both runs read the same input object, so the comparison relies on the calculator leaving
        // it unchanged.
        var serial = Run(input, workers: 1);
        var parallel = Run(input, workers: workers);
        // A run of a few stages could agree by chance; more than 20 give the side by side fights
        // enough to get wrong.
        Assert.True(serial.Flow.Count > 20);
        Assert.Equal(serial.Flow, parallel.Flow);
        Assert.Equal(serial.WinCount, parallel.WinCount);
        Assert.Equal(serial.LooseCount, parallel.LooseCount);
        Assert.Equal(serial.TotalTime, parallel.TotalTime);
        Assert.Equal(serial.LastStageTimes.Select(t => t), parallel.LastStageTimes.Select(t => t));
        // Reduced to tuples, which compare by value, so a difference in any of the three numbers
        // fails the test.
        Assert.Equal(
            serial.Checkpoints.Select(c => (c.CalculationResult.ActualStage, c.CalculationResult.MaxStagePerFight, c.CalculationResult.StagesLost)),
            parallel.Checkpoints.Select(c => (c.CalculationResult.ActualStage, c.CalculationResult.MaxStagePerFight, c.CalculationResult.StagesLost)));
    }

    [Fact]
    public void A_repeating_squad_is_answered_from_averages_once_twelve_stages_are_known()
    {
        // Wins up to stage 4 and loses stage 5 again and again, too weak to be answered by its power alone.
        var input = Input(6, o =>
        {
            o["StopAtCheckpoint"] = 3;
            o["Campaign"]!["Stage"] = 2;
            o["Campaign"]!["MaxStage"] = 6;
        }, 1, 3, 4);
        var powers = Powers(input);
        // If sheet changes moved this squad over the threshold, its power would answer the stages
        // and the averages would go untested. The check makes that visible.
        Assert.True(powers.Squad > 0 && powers.Squad < powers.TooEasy, powers.ToString());

        var output = Run(input);
        // Twelve known stages and then a full ring of twelve answered ones need 24, so more than
        // 40 leaves a margin.
        Assert.True(output.Flow.Count > 40, "flow " + output.Flow.Count);
        // The climb lies within the first twelve stages. After it the squad wins 4, moves up to 5,
        // loses and drops back, so no other stage occurs.
        Assert.Equal([4, 5], output.Flow.Skip(12).Distinct().Order().ToArray());

        // A fought stage takes its own time (this squad's differ by seconds); a stage answered from the recent
        // mean takes that mean less some rounding, so once the ring holds only answered stages it is nearly flat.
        var ring = output.LastStageTimes.Select(t => t).ToArray();
        Assert.True(ring.Max() - ring.Min() <= 100, string.Join(",", ring));
    }

    [Fact]
    public void A_squad_far_too_strong_is_answered_by_its_power_and_wins_what_fighting_wins()
    {
        var input = Input(20, o =>
        {
            o["StopAtCheckpoint"] = 3;
            o["Campaign"]!["MaxStage"] = 6;
            o["LogOutput"] = true;
        }, 7, 7, 7);
        var powers = Powers(input);
        // Ten times the threshold keeps the squad clearly on the strong side even if the sheets
        // shift a little.
        Assert.True(powers.Squad > 10 * powers.TooEasy, powers.ToString());

        // Every fought stage logs its first wave once.
        var sink = new FirstWaves();
        var output = Run(input, sink: sink);
        Assert.True(output.Flow.Count > 40, "flow " + output.Flow.Count);
        // At least twelve stages are fought and more than twelve are answered without a fight.
        // With a flow of 50, between 12 and 37 fought stages pass.
        Assert.True(sink.Count >= 12 && sink.Count < output.Flow.Count - 12, sink.Count + " of " + output.Flow.Count + " stages fought");

        // The answered stages count as the wins that fighting them gives.
        Assert.Empty(output.LooseCount);
        Assert.Equal(output.Flow.Count, output.WinCount.Values.Sum());
        var defs = SharedDefinitions.Definitions;
        var team = ServerTeams.FromSession(input.Squad!.Slots, input.Heroes, input.Weapons, defs);
        var stages = new StageCalculator(defs, new FightFactories());
        // Fights each stage of the flow for real with three seeds. One loss would mean that the
        // answer by power claims a win which fighting does not bear out.
        foreach (var stage in output.Flow.Distinct())
        {
            for (var seed = 1; seed <= 3; seed++)
            {
                Assert.True(CampaignStageFight.Run(stage, seed, team, defs, stages, false, null, "check ", out _), "stage " + stage + " seed " + seed);
            }
        }
    }

    [Fact]
    public void The_answer_writes_stage_maps_with_decimal_keys_and_a_missing_end_time_as_null()
    {
        var output = Run(Input(o => o["Campaign"]!.AsObject().Remove("LastStageEndedAt"), 7, 7, 7));
        // Parsed from the written text and not read from the output object, so key names, order
        // and nulls are those a receiver gets.
        var json = JsonNode.Parse(output.ToEnvelope().ToJsonString())!["Data"]!.AsObject();
        Assert.Null(json["LastStageEndedAt"]);
        // The indexer returns null both for a missing key and for a JSON null; this line proves
        // that the key is there.
        Assert.True(json.ContainsKey("LastStageEndedAt"));
        Assert.Equal(["1", "2", "3"], json["WinCount"]!.AsObject().Select(p => p.Key).ToArray());
        // Compared in order, so adding, renaming or moving a property fails here.
        Assert.Equal(
            ["PlayerId", "LastStageEndedAt", "Checkpoints", "CalculationId", "DefinitionLoadTime", "ModelLoadTime", "CalculationTime", "TotalTime", "Flow", "WinCount", "LooseCount", "TotalStageData", "LastStageTimes"],
            json.Select(p => p.Key).ToArray());
        // The ring holds the times of twelve stages, however long the flow is.
        Assert.Equal(12, json["LastStageTimes"]!.AsArray().Count);
    }

    /// <summary>
    /// Counts fought stages by their first wave. The space in the ending matters: an id ending in
    /// wave 11 ends with "11" and not with " 1", so it is not counted. Lines without a fight id are
    /// passed over.
    /// </summary>
    private sealed class FirstWaves : IFightLogSink
    {
        public int Count { get; private set; }

        public void Write(int fightNumber, string? fightId, IReadOnlyList<string> lines)
        {
            if (fightId != null && fightId.EndsWith(" 1", StringComparison.Ordinal))
            {
                Count++;
            }
        }
    }
}
