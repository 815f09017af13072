using BenchmarkDotNet.Attributes;
using Brix.Bench.Fight;
using QuillMoor.FightCore;

namespace Brix.Bench.Skills;

/// <summary>
/// The buff machinery in a running fight: a skill placing stacks of a limited, replacing buff (with the
/// attack-speed companion) and of a percentage buff, the holder's stat totals read after every change, the
/// stacks stepped to expiry. After warm-up the pools serve every buff, so an operation should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BuffBenchmarks
{
    private readonly BuffSkillData _haste = new() { Id = "haste", Value = 0.1, DurationMin = 400, DurationMax = 800, Additive = true, ValueIsPercentage = true, Chance = 1, BuffValueSource = BuffValueSource.BuffValue };
    private readonly BuffSkillData _armor = new() { Id = "armor", Value = 15, DurationMin = 600, DurationMax = 600, Additive = true, Chance = 1, BuffValueSource = BuffValueSource.BuffValue };
    private QuillMoor.FightCore.Fight _fight = null!;
    private Skill _skill = null!;
    private Unit _target = null!;

    [GlobalSetup]
    public void Setup()
    {
        var data = BenchLineups.Fight(7, 0, BenchLineups.Squad(0, 1, 1), BenchLineups.Squad(1, 1, 1));
        data.BuffDatas.Add(Row("SilentDpsBuff", "Dps", "Stack", 0));
        data.BuffDatas.Add(Row("haste", "AtkSpeed", "StackWithLimitThenOverrideWeakest", 4));
        data.BuffDatas.Add(Row("armor", "Armor", "OverrideIfStronger", 0));
        _fight = new QuillMoor.FightCore.Fight(data, new FightFactories());
        _fight.Start();
        _skill = _fight.Teams[0][0].SkillManager.List[0];
        _target = _fight.Teams[1][0];
        PlaceAndExpire();
    }

    /// <summary>Ten placements (six hit the stack limit), a total read after each, then 25 steps until all expired.</summary>
    [Benchmark(Description = "10 buffs placed, totals read, stepped to expiry")]
    public double PlaceAndExpire()
    {
        double sum = 0;
        for (var i = 0; i < 10; i++)
        {
            _skill.AddNewBuffToUnit(i % 3 == 0 ? _armor : _haste, _target);
            sum += _target.GetTotalStatValue(StatName.AtkSpeed) + _target.GetTotalStatValue(StatName.Dps) + _target.GetTotalStatValue(StatName.Armor);
        }

        for (var i = 0; i < 25; i++)
        {
            _target.BuffManager.Update(40);
        }

        if (_target.BuffManager.GetTotalBuffsCount() != 0)
        {
            throw new InvalidOperationException("buffs left after expiry");
        }

        return sum;
    }

    private static BuffData Row(string id, string stat, string stack, int limit) =>
        new(id, "Buff", "Buff", null, string.Empty, string.Empty, false, true, true, stat, stack, 0, limit, string.Empty, false, null);
}
