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
    private static OfflineServerInput Input(Action<JsonObject>? change = null, params int[] heroDefIds)
    {
        var o = Requests.Offline(4, 1, stopAtCheckpoint: 2, maxDuration: 60);
        if (heroDefIds.Length > 0)
        {
            var squad = Requests.Squad(4, 20, heroDefIds);
            o["Squad"] = squad["Squad"]!.DeepClone();
            o["Heroes"] = squad["Heroes"]!.DeepClone();
        }

        change?.Invoke(o);
        var input = o.Deserialize<OfflineServerInput>(ServerJson.Read)!;
        input.Validate();
        return input;
    }

    private static OfflineOutput Run(OfflineServerInput input, Func<long>? clock = null)
    {
        var calculator = new OfflineCalculator(input, SharedDefinitions.Definitions, clock ?? (() => 0));
        calculator.Calculate(new CalculateParameters(new FightFactories(), false));
        return ((OutputEnvelope<OfflineOutput>)calculator.GetResult()).Data;
    }

    [Fact]
    public void No_checkpoints_means_no_stages()
    {
        var output = Run(Input(o => o["StopAtCheckpoint"] = 0));
        Assert.Empty(output.Checkpoints);
        Assert.Empty(output.Flow);
        Assert.Equal(901, output.PlayerId);
    }

    [Fact]
    public void No_budget_means_no_stages()
    {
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
        Assert.Equal(4, first.MaxStagePerFight);
        Assert.Equal(3, first.ActualStage);
        Assert.Equal(0, first.StagesLost);
        Assert.Empty(output.LooseCount);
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
        Assert.Equal(output.Flow.Count, output.LooseCount[1]);
        Assert.Equal(1, output.Checkpoints[0].CalculationResult.ActualStage);
    }

    [Fact]
    public void Without_loot_time_no_win_is_looted()
    {
        var output = Run(Input(o => o["LootTimeLeft"] = 0, 7, 7, 7));
        Assert.All(output.TotalStageData.Values, s => Assert.Equal(0, s.TimesLooted));
        Assert.NotEmpty(output.WinCount);
    }

    [Fact]
    public void The_budget_stops_the_run_between_stages_and_keeps_what_was_calculated()
    {
        // Every clock reading is one second later; 80% of a three-second budget allows two readings per stage.
        long now = 0;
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

    [Fact]
    public void A_repeating_squad_is_answered_from_averages_once_twelve_stages_are_known()
    {
        var output = Run(Input(o => o["StopAtCheckpoint"] = 3, 7, 7, 7));
        Assert.True(output.Flow.Count > 40, "flow " + output.Flow.Count);

        // A fought stage takes its own time; a stage answered from the recent mean takes that mean less at
        // most a few milliseconds of rounding, so once the ring holds only answered stages it is nearly flat.
        var ring = output.LastStageTimes.Select(t => t).ToArray();
        Assert.True(ring.Max() - ring.Min() <= 30, string.Join(",", ring));
    }

    [Fact]
    public void The_answer_writes_stage_maps_with_decimal_keys_and_a_missing_end_time_as_null()
    {
        var output = Run(Input(o => o["Campaign"]!.AsObject().Remove("LastStageEndedAt"), 7, 7, 7));
        var json = JsonNode.Parse(output.ToEnvelope().ToJsonString())!["Data"]!.AsObject();
        Assert.Null(json["LastStageEndedAt"]);
        Assert.True(json.ContainsKey("LastStageEndedAt"));
        Assert.Equal(["1", "2", "3"], json["WinCount"]!.AsObject().Select(p => p.Key).ToArray());
        Assert.Equal(
            ["PlayerId", "LastStageEndedAt", "Checkpoints", "CalculationId", "DefinitionLoadTime", "ModelLoadTime", "CalculationTime", "TotalTime", "Flow", "WinCount", "LooseCount", "TotalStageData", "LastStageTimes"],
            json.Select(p => p.Key).ToArray());
        Assert.Equal(12, json["LastStageTimes"]!.AsArray().Count);
    }
}
