/*
 * Checks when basic attacks become ready, where energy comes from and how a special skill handles
 * repeated use. The tests start a one-on-one fight from neutral units, then call Use and Update on
 * the skills directly rather than stepping the fight, so that no AI decision or other skill
 * disturbs the timers. Energy gained from hits is provoked by dispatching the damage event by
 * hand.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

public sealed class AttackAndEnergyTests
{
    [Theory]
    [InlineData(0.5, 1000, 500)]
    [InlineData(0.9, 1000, 100)]
    [InlineData(0.0, 800, 800)]
    public void The_first_attack_is_ready_after_the_rest_of_one_period(double start, double period, double readyAfter)
    {
        var data = FightFixture.Data(3, new[] { SkillsFixture.Neutral(1, 0) }, new[] { SkillsFixture.Neutral(1, 1) });
        // The fraction of the first period that counts as already done, so the wait is (1 - start)
        // x period: 0.9 of 1000 ms leaves 100 ms, and 0.0 of 800 ms leaves all 800.
        data.StartBasicAttack = start;
        data.Team0[0].AttackSpeed = period;
        var fight = FightFixture.Started(data);
        var attack = (BasicAttackSkill)fight.Teams[0][0].SkillManager.List[0];

        double t = 0;
        while (!attack.IsReady)
        {
            // The 20 ms step divides every expected wait evenly; with a wait that is no multiple
            // of it, the loop would overshoot and the sum would not match.
            attack.Update(20);
            t += 20;
        }

        Assert.Equal(readyAfter, t, 6);
    }

    [Fact]
    public void A_fake_basic_attack_gives_energy_on_use_but_releases_nothing()
    {
        var data = FightFixture.Data(3, new[] { SkillsFixture.Neutral(1, 0) }, new[] { SkillsFixture.Neutral(1, 1) });
        data.Team0[0].Skills[0] = new FakeBasicAttackSkillData { Id = "fake", ActionTime = 100, FinishTime = 100, Target = "Enemy", Targeting = "Nearest" };
        var fight = FightFixture.Started(data);
        var me = fight.Teams[0][0];
        var fake = (FakeBasicAttackSkill)me.SkillManager.List[0];
        var energy = me.Stats.Energy;
        var released = 0;
        fight.Events.UnitReleasedProjectile.Add((_, _) => released++);

        fake.Use(fight.Teams[1][0]);
        // Ten steps make 400 ms, more than the 100 ms action time and 100 ms finish time together,
        // so a projectile would have been released by now if there were one.
        for (var i = 0; i < 10; i++)
        {
            fake.Update(40);
        }

        Assert.Equal(energy + me.Data.EnergyPerBasicAttack, me.Stats.Energy);
        Assert.Equal(0, released);
        Assert.True(fake.IsFinished);
        // The data asks for Nearest, but the fake skill reports no targeting of its own.
        Assert.Equal(Targeting.None, fake.Targeting);
    }

    [Fact]
    public void Energy_comes_from_attacking_and_from_every_hit_taken_and_a_full_bar_makes_the_special_ready()
    {
        var data = FightFixture.Data(3, new[] { SkillsFixture.Neutral(1, 0) }, new[] { SkillsFixture.Neutral(1, 1) });
        var fight = FightFixture.Started(data);
        var me = fight.Teams[0][0];
        var special = me.SkillManager.GetSkill<SpecialSkill>();
        Assert.Equal(50, me.Stats.Energy);

        me.SkillManager.List[0].Use(fight.Teams[1][0]);
        Assert.Equal(60, me.Stats.Energy);

        var hit = fight.Factories.DamageResultFactory.Get();
        for (var i = 0; i < 4; i++)
        {
            // Only the event is raised; the hit points are not touched. From 60 energy the four
            // hits fill the bar, and the cap holds it at 100.
            fight.Events.UnitReceivedDamage.Dispatch(me, null!, fight.Teams[1][0].SkillManager.List[0], hit);
        }

        Assert.Equal(100, me.Stats.Energy);
        // The full bar alone is not relied on: the skill gets one step before its readiness is
        // read.
        special.Update(40);
        Assert.True(special.IsReady);
    }

    [Fact]
    public void A_second_special_use_while_waiting_executes_the_first_at_once()
    {
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { SkillsFixture.Neutral(1, 0) }, new[] { SkillsFixture.Neutral(1, 1) }));
        var me = fight.Teams[0][0];
        var special = me.SkillManager.GetSkill<SpecialSkill>();
        special.Use(fight.Teams[1][0]);
        Assert.Equal(300, special.ActionTime);
        // The finish timer stays at 0 while the action time still runs, which marks the use as
        // waiting to be executed.
        Assert.Equal(0, special.FinishTime);

        special.Use(fight.Teams[1][0]);
        // The second use executes the waiting one at once, which starts its finish timer, and then
        // begins its own action time of 300. Without that, the first use would be lost when its
        // timer is overwritten.
        Assert.Equal(300, special.FinishTime);
        Assert.Equal(300, special.ActionTime);
        Assert.Equal(2, special.UseCount);
        Assert.Equal(0, me.Stats.Energy);
    }
}
