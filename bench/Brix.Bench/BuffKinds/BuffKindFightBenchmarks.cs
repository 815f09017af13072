using BenchmarkDotNet.Attributes;
using Brix.Bench.Fight;
using QuillMoor.FightCore;

namespace Brix.Bench.BuffKinds;

/// <summary>
/// The 9-against-9 fight that runs to its time limit, once with basic attacks and specials only and once with
/// three buff kinds on every fighter (periodic damage, shields, damage bonuses and caps, transfers, targeting),
/// so the cost the buff kinds add to a step shows as the difference.
/// </summary>
[MemoryDiagnoser]
public class BuffKindFightBenchmarks
{
    private const double Step = 40;

    private static readonly (string Code, string Parameters, string Stat, bool Positive, int TickRate, double Value)[] Kinds =
    {
        ("TickrateBuff", "", "Hp", false, 1000, 30),
        ("Shield", "", "Shield", true, 0, 400),
        ("BonusDamageFromMissingHp", "", "", true, 0, 0.01),
        ("PoisonMultiplier", "1,1.5,2", "Hp", false, 700, 12),
        ("TrueDamage", "", "", true, 0, 0.1),
        ("DamageReceivedTransfer", "", "", true, 0, 0.2),
        ("ShrapnelWounds", "", "", false, 0, 0.2),
        ("DamageReceivedCapMaxHp", "", "", true, 0, 0.05),
        ("BonusDamageBasedOnDebuffs", "", "", true, 0, 0.05),
        ("BonusDamageToStatus", "Metal", "", true, 0, 0.3),
        ("BonusCritChanceToHigherHp", "", "CritChance", true, 0, 0.2),
        ("TargetingBuffLowestHp", "", "", true, 0, 0),
    };

    private readonly FightFactories _factories = new();

    [GlobalSetup]
    public void Warm()
    {
        // The figures only mean what their names say when both fights run to the time limit.
        if (Plain() != 90000 / 40 || WithBuffKinds() != 90000 / 40)
        {
            throw new InvalidOperationException("A benchmark fight ended before its time limit");
        }
    }

    /// <summary>Returns the number of steps.</summary>
    [Benchmark(Baseline = true, Description = "9v9 to the time limit, no buffs")]
    public int Plain() => Run(false);

    /// <summary>Returns the number of steps.</summary>
    [Benchmark(Description = "9v9 to the time limit, 3 buff kinds per fighter")]
    public int WithBuffKinds() => Run(true);

    private int Run(bool withBuffs)
    {
        var data = BenchLineups.Fight(77, 0, BenchLineups.Squad(0, 9, 40), BenchLineups.Squad(1, 9, 40));
        foreach (var u in data.Team0.Concat(data.Team1))
        {
            u.Dps /= 40;
        }

        var rows = new BuffData[Kinds.Length];
        for (var i = 0; i < Kinds.Length; i++)
        {
            var k = Kinds[i];
            rows[i] = new BuffData("bench" + i, "Buff", k.Code, null, string.Empty, string.Empty, false, k.Positive, true, k.Stat, "Stack", k.TickRate, 3, k.Parameters, false, null);
            data.BuffDatas.Add(rows[i]);
        }

        var fight = new QuillMoor.FightCore.Fight(data, _factories);
        if (withBuffs)
        {
            for (var u = 0; u < fight.Units.Count; u++)
            {
                var holder = fight.Units[u];
                for (var j = 0; j < 3; j++)
                {
                    var i = ((u * 3) + j) % Kinds.Length;
                    var caster = Kinds[i].Positive ? holder : fight.Teams[1 - holder.Team][0];
                    Skill skill = caster.SkillManager.GetSkill<BasicAttackSkill>();
                    skill.AddBuffToUnit(_factories.BuffFactory.CreateBuff(rows[i], skill, Kinds[i].Value, 0), holder);
                }
            }
        }

        fight.Start();
        fight.Calculate(Step);
        return data.UpdateCount;
    }
}
