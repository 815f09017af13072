using BenchmarkDotNet.Attributes;
using QuillMoor.FightCore;

namespace Brix.Bench.Fight;

/// <summary>
/// The choice every unit makes on most of its steps: the nearest enemy with kill prediction, for each of the
/// ten units of a 5-against-5 fight stopped half-way through the walk towards each other.
/// </summary>
public class TargetChoiceBenchmarks
{
    private QuillMoor.FightCore.Fight _fight = null!;
    private Unit[] _units = null!;

    [GlobalSetup]
    public void Setup()
    {
        var data = BenchLineups.Fight(20260101, 1, BenchLineups.Squad(0, 5, 1.0), BenchLineups.Squad(1, 5, 1.0));
        _fight = new QuillMoor.FightCore.Fight(data, new FightFactories());
        _fight.Start();
        for (var i = 0; i < 60; i++)
        {
            _fight.Update(40);
        }

        _units = _fight.Units.ToArray();
        if (_units.Length != 10 || NearestEnemies() == 0)
        {
            throw new InvalidOperationException("the fight is not at the walk any more");
        }
    }

    /// <summary>Returns the number of units that found an enemy.</summary>
    [Benchmark(Description = "nearest enemy with kill prediction, 10 units")]
    public int NearestEnemies()
    {
        var found = 0;
        for (var i = 0; i < _units.Length; i++)
        {
            if (FightHelper.GetTarget(_units[i], Targeting.Nearest, Target.Enemy, true, null, null) != null)
            {
                found++;
            }
        }

        return found;
    }

    /// <summary>The same choices through the AI's own rule lookup (overrides, focus and taunt included).</summary>
    [Benchmark(Description = "the AI's choice of a basic-attack target, 10 units")]
    public int AiChoices()
    {
        var found = 0;
        for (var i = 0; i < _units.Length; i++)
        {
            if (_units[i].AI.GetTarget(Target.Enemy, Targeting.Nearest) != null)
            {
                found++;
            }
        }

        return found;
    }
}
