using BenchmarkDotNet.Attributes;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Bench.Fight;

/// <summary>
/// Fights calculated at once on one thread: a typical 5-against-5 stage of three waves (the left squad
/// carries hit points and energy from wave to wave), and a worst case of 9 against 9 that runs to its time limit.
/// </summary>
[MemoryDiagnoser]
public class FightStageBenchmarks
{
    private const double Step = 40;

    private readonly FightFactories _factories = new();

    [GlobalSetup]
    public void Warm()
    {
        // The figures only mean what their names say when the scenarios play out as described.
        var fights = TypicalStage();
        if (fights != 3)
        {
            throw new InvalidOperationException("The typical stage took " + fights + " fights instead of 3");
        }

        var steps = WorstCaseFight();
        if (steps != 90000 / 40)
        {
            throw new InvalidOperationException("The worst case ended after " + steps + " steps instead of running to the time limit");
        }
    }

    /// <summary>Returns the number of fights of the stage.</summary>
    [Benchmark(Description = "5v5 stage of 3 waves")]
    public int TypicalStage()
    {
        var left = BenchLineups.Squad(0, 5, 1.6);
        var waves = new[] { BenchLineups.Squad(1, 5, 0.8), BenchLineups.Squad(1, 5, 1.0), BenchLineups.Squad(1, 5, 1.2) };
        var sequence = new StageSequence(20260101, 1, waves.Length);
        var fights = 0;
        while (!sequence.IsOver)
        {
            var data = BenchLineups.Fight(sequence.NextFightSeed(), sequence.FightNumber, left, waves[sequence.RightWave]);
            var fight = new QuillMoor.FightCore.Fight(data, _factories);
            fight.Start();
            fight.Calculate(Step);
            fights++;
            sequence.OnFightEnded(data.IsWon);
        }

        return fights;
    }

    /// <summary>Returns the number of steps.</summary>
    [Benchmark(Description = "9v9 to the time limit")]
    public int WorstCaseFight()
    {
        // Equal squads with very high hit points: nobody falls before the 90 s limit.
        var data = BenchLineups.Fight(77, 0, BenchLineups.Squad(0, 9, 40), BenchLineups.Squad(1, 9, 40));
        foreach (var u in data.Team0.Concat(data.Team1))
        {
            u.Dps /= 40;
        }

        var fight = new QuillMoor.FightCore.Fight(data, _factories);
        fight.Start();
        fight.Calculate(Step);
        return data.UpdateCount;
    }
}
