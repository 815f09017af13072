using Brix.Fights.Tests.Skills.Kinds;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>
/// A blocking buff placed by a threshold passive: its own heal makes the passive strip it (health back over
/// the threshold) or place it again over it (still under), while the buff is still running.
/// </summary>
public sealed class BlockAndHealUnderThresholdTests
{
    [Theory]
    [InlineData(700, 1000, 0)] // 300 + 700 is over half health: the passive strips the buff
    [InlineData(50, 350, 1)] // 300 + 50 is still under: the passive places a fresh buff over it
    public void The_heal_of_a_blocked_blow_changes_the_buff_under_it_without_breaking_the_fight(double heal, double hpAfter, int stacksAfter)
    {
        var left = KindFixture.Neutral(1, 0, hp: 1000, dps: 1);
        var right = KindFixture.Neutral(1, 1, hp: 1000, dps: 1);
        var passive = "Threshold=HealthUnderPercentage;ThresholdValue=0.5;ThresholdTarget=Self;ThresholdString=;"
            + KindTableFixture.Buff("sw", target: "Self").Replace("BuffValue=5", "BuffValue=" + heal.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        right.Skills.Add(KindFixture.Row("wind", "ThresholdBuff", passive));
        var data = FightFixture.Data(3, new[] { left }, new[] { right });
        data.BuffDatas.Add(SkillsFixture.Row("sw", stat: string.Empty, stack: "Override", code: "BlockDeadlyBlowAndHeal"));
        var fight = FightFixture.Started(data);
        var attacker = fight.GetUnit(left);
        var holder = fight.GetUnit(right);

        Hit(fight, attacker, holder, 700);
        Assert.Equal(1, holder.BuffManager.GetStackCount("sw", null));

        Hit(fight, attacker, holder, 1e6);

        Assert.Equal(hpAfter, holder.Stats.Hp, 6);
        Assert.Equal(stacksAfter, holder.BuffManager.GetStackCount("sw", null));
        KindFixture.StepUntil(fight, () => false, maxSteps: 50);
        Assert.False(fight.FightData.IsFinished);
    }

    private static void Hit(Fight fight, Unit from, Unit to, double damage)
    {
        var basic = from.SkillManager.List[0];
        var r = to.Damage(null, basic, damage, fight.Factories.DamageParametersFactory.GetDefault());
        basic.OnDamageDealt(r);
        basic.OnDamageDealtCumulative(r, 1);
        fight.Factories.DamageResultFactory.Return(r);
    }
}
