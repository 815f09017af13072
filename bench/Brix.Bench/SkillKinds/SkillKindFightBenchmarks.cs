using BenchmarkDotNet.Attributes;
using Brix.Bench.Fight;
using QuillMoor.FightCore;

namespace Brix.Bench.SkillKindFights;

/// <summary>
/// Fights whose fighters use skill kinds (area, chain, heal, buff-granting specials; trigger, threshold,
/// counting and passive damage kinds) against the same fights with basic attacks and plain specials only:
/// warmed steps of a 9-against-9 fight, and whole 9v9 and 5v5 fights.
/// </summary>
[MemoryDiagnoser]
public class SkillKindFightBenchmarks
{
    private const double Step = 40;
    private const int StepsPerOp = 100;

    private readonly FightFactories _factories = new();
    private QuillMoor.FightCore.Fight _basicFight = null!;
    private QuillMoor.FightCore.Fight _kindsFight = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Warm the pools with whole fights of both kinds first.
        WholeNineWithKinds();
        WholeNineBasic();
        _basicFight = Started(LongFight(BenchLineups.Squad(0, 9, 40), BenchLineups.Squad(1, 9, 40)));
        _kindsFight = Started(LongFight(SkillKindLineups.Squad(0, 9, 40), SkillKindLineups.Squad(1, 9, 40)));

        // Past the opening walk, so the steps measured include attacks, specials and triggers.
        for (var i = 0; i < 500; i++)
        {
            _basicFight.Update(Step);
            _kindsFight.Update(Step);
        }
    }

    [Benchmark(Baseline = true, Description = "9v9, 100 steps, basic and plain specials", OperationsPerInvoke = StepsPerOp)]
    public void StepsBasic() => StepMany(_basicFight);

    [Benchmark(Description = "9v9, 100 steps, skill kinds", OperationsPerInvoke = StepsPerOp)]
    public void StepsWithKinds() => StepMany(_kindsFight);

    [Benchmark(Description = "whole 9v9, basic and plain specials")]
    public int WholeNineBasic() => Whole(BenchLineups.Squad(0, 9, 1.0), BenchLineups.Squad(1, 9, 1.0));

    [Benchmark(Description = "whole 9v9, skill kinds")]
    public int WholeNineWithKinds() => Whole(SkillKindLineups.Squad(0, 9, 1.0), SkillKindLineups.Squad(1, 9, 1.0));

    [Benchmark(Description = "whole 5v5, skill kinds")]
    public int WholeFiveWithKinds() => Whole(SkillKindLineups.Squad(0, 5, 1.0), SkillKindLineups.Squad(1, 5, 1.0));

    private static FightData LongFight(List<UnitData> left, List<UnitData> right)
    {
        // Hit points nobody can take in any number of steps: the steps measured are steps of a running fight.
        var data = SkillKindLineups.Fight(77, left, right, int.MaxValue / 2);
        foreach (var u in data.Team0.Concat(data.Team1))
        {
            u.Dps /= 40;
            u.HpMax = 1e12;
            u.Hp = 1e12;
        }

        return data;
    }

    private static void StepMany(QuillMoor.FightCore.Fight fight)
    {
        if (fight.FightData.IsFinished)
        {
            throw new InvalidOperationException("The long fight ended; the step figures would be empty steps");
        }

        for (var i = 0; i < StepsPerOp; i++)
        {
            fight.Update(Step);
        }
    }

    private QuillMoor.FightCore.Fight Started(FightData data)
    {
        var fight = new QuillMoor.FightCore.Fight(data, _factories);
        fight.Start();
        return fight;
    }

    private int Whole(List<UnitData> left, List<UnitData> right)
    {
        var data = SkillKindLineups.Fight(2026, left, right);
        Started(data).Calculate(Step);
        return data.UpdateCount;
    }
}
