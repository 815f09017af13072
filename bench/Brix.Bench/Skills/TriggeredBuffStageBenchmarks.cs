/*
 * Runs one simulated fight per operation, with or without an extra passive skill on the units, and
 * returns how many buffs were placed. Both benchmarks go through the same method, so their
 * lineups, fight arguments and buff rows are equal and the difference in cost comes from the
 * triggers. The warm-up has to run first: it registers the skill kind and checks with one fight
 * that the triggers fire.
 */
using BenchmarkDotNet.Attributes;
using Brix.Bench.Fight;
using QuillMoor.FightCore;

namespace Brix.Bench.Skills;

/// <summary>
/// The typical 5-against-5 fight of the fight benchmarks, with every unit carrying an on-hit trigger that
/// places an attack-speed buff on itself and an armour debuff on its target: the cost the trigger and buff
/// machinery adds to a fight.
/// </summary>
[MemoryDiagnoser]
public class TriggeredBuffStageBenchmarks
{
    private const double Step = 40;

    /// <summary>
    /// One instance is shared by the units of both squads and by successive fights. The buff ids
    /// must match the rows added in the run, which set their stat and stacking.
    /// </summary>
    private static readonly BenchOnHitBuffSkillData OnHit = new()
    {
        Id = "bench-on-hit",
        Trigger = new TriggerData
        {
            Trigger = Trigger.DamageDealt,
            TriggerChance = 0.5,
            TriggerSkillType = TriggerSkillType.Basic,
            TriggerLimit = -1,
            TriggerDelay = 500,
            TriggerSource = TriggerSource.Self,
            TriggerTarget = TriggerTarget.Enemy,
        },
        Buffs = new[]
        {
            new BuffSkillData { Id = "haste", Value = 0.15, DurationMin = 1500, DurationMax = 3000, Additive = true, ValueIsPercentage = true, Chance = 1, Target = Target.Self, BuffValueSource = BuffValueSource.BuffValue },
            new BuffSkillData { Id = "sunder", Value = -20, DurationMin = 2000, DurationMax = 2000, Additive = true, Chance = 0.5f, Target = Target.Target, BuffValueSource = BuffValueSource.BuffValue },
        },
    };

    private readonly FightFactories _factories = new();

    [GlobalSetup]
    public void Warm()
    {
        // The called method is empty; calling it makes the runtime run the skill's static
        // constructor, which registers the kind before a fight is built from its data.
        BenchOnHitBuffSkill.EnsureRegistered();
        if (OneFight() < 3)
        {
            throw new InvalidOperationException("the triggers placed almost no buffs");
        }
    }

    /// <summary>The same fight without the triggers.</summary>
    [Benchmark(Baseline = true, Description = "5v5 fight, basic attacks and specials only")]
    public int PlainFight() => Run(withTriggers: false);

    /// <summary>Returns the number of buffs placed.</summary>
    [Benchmark(Description = "5v5 fight, every unit with an on-hit buff trigger")]
    public int OneFight() => Run(withTriggers: true);

    private int Run(bool withTriggers)
    {
        var left = BenchLineups.Squad(0, 5, 1.2);
        var right = BenchLineups.Squad(1, 5, 1.0);
        foreach (var u in left.Concat(right))
        {
            // This changes the unit's skill list, so the squads are requested anew in each run;
            // units kept between runs would collect a second trigger.
            if (withTriggers)
            {
                u.Skills.Add(OnHit);
            }
        }

        var data = BenchLineups.Fight(17, 0, left, right);
        data.BuffDatas.Add(Row("SilentDpsBuff", "Dps", "Stack", 0));
        data.BuffDatas.Add(Row("haste", "AtkSpeed", "StackWithLimitThenOverrideOldest", 3));
        data.BuffDatas.Add(Row("sunder", "Armor", "OverrideIfStronger", 0));
        var fight = new QuillMoor.FightCore.Fight(data, _factories);
        var placed = 0;
        fight.Start();
        // Counting begins after the start, so a buff placed during the start would not be in the
        // result.
        fight.Events.UnitReceivedBuff.Add((_, _) => placed++);
        fight.Calculate(Step);
        return placed;
    }

    private static BuffData Row(string id, string stat, string stack, int limit) =>
        new(id, "Buff", "Buff", null, string.Empty, string.Empty, false, true, true, stat, stack, 0, limit, string.Empty, false, null);
}
