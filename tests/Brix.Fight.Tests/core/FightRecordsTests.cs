using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

/// <summary>The damage records a running fight keeps between its hits, and what its end hands back to the pools.</summary>
public sealed class FightRecordsTests
{
    private static Fight NewFight(FightFactories factories) => FightFixture.Started(FightFixture.ThreeOnThree(5), factories);

    // A record given back with every switch and value changed comes out again as the pool would give it.
    [Fact]
    public void Records_given_back_come_out_again_with_defaults_and_cleared()
    {
        var factories = new FightFactories();
        var fight = NewFight(factories);
        var unit = fight.Units[0];
        var expectedParameters = factories.DamageParametersFactory.GetDefault().ToString();
        var expectedResult = factories.DamageResultFactory.Get().ToString();

        var p = fight.Records.TakeParameters();
        p.IsTestOnly = p.ForceDodge = p.ForceMiss = p.ForceCrit = p.IsFromBuff = true;
        p.CanMiss = p.CanBeDodged = p.CanCrit = p.IsReducedByArmor = p.IsElemental = p.CanBeTransfered = false;
        p.DefaultArmorPenetration = 0.5;
        fight.Records.Return(p);
        var again = fight.Records.TakeParameters();
        Assert.Same(p, again);
        Assert.Equal(expectedParameters, again.ToString());
        Assert.Equal(0, again.DefaultArmorPenetration);

        var r = fight.Records.TakeResult();
        r.Caster = r.Target = unit;
        r.Skill = unit.SkillManager.List[0];
        r.IsMiss = r.IsDodge = r.IsTargetKilled = r.IsTargetAlreadyDead = r.IsCritical = r.IsFromBuff = true;
        r.BaseDamage = r.BonusDamage = r.NonBonusDamage = r.FinalDamage = r.ShieldDamage = 7;
        r.HpTaken = r.ElementBonus = r.OverkillHp = r.CriticalMult = r.HpBefore = r.RelativeHpBefore = 3;
        fight.Records.Return(r);
        var resultAgain = fight.Records.TakeResult();
        Assert.Same(r, resultAgain);
        Assert.Equal(expectedResult, resultAgain.ToString());
        Assert.Equal((0d, 0d), (resultAgain.HpBefore, resultAgain.RelativeHpBefore));
    }

    // Hits inside hits give back more than the fight keeps; nothing is lost, and the end empties what it kept.
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(20)]
    public void Everything_a_fight_took_is_back_in_the_pools_after_its_end(int atOnce)
    {
        var factories = new FightFactories();
        var fight = NewFight(factories);
        var parametersBefore = factories.DamageParametersFactory.GetDiff();
        var resultsBefore = factories.DamageResultFactory.GetDiff();
        var parameters = Enumerable.Range(0, atOnce).Select(_ => fight.Records.TakeParameters()).ToList();
        var results = Enumerable.Range(0, atOnce).Select(_ => fight.Records.TakeResult()).ToList();
        Assert.Equal(atOnce, parameters.Distinct().Count());
        Assert.Equal(atOnce, results.Distinct().Count());
        parameters.ForEach(fight.Records.Return);
        results.ForEach(fight.Records.Return);

        // Taken again, the same records come out, none twice.
        var again = Enumerable.Range(0, atOnce).Select(_ => fight.Records.TakeResult()).ToList();
        Assert.Equal(atOnce, again.Distinct().Count());
        again.ForEach(fight.Records.Return);

        fight.ForceEnd();
        Assert.Equal(0, factories.DamageParametersFactory.GetDiff());
        Assert.Equal(0, factories.DamageResultFactory.GetDiff());
        Assert.True(factories.DamageParametersFactory.GetTotalCount() >= Math.Max(atOnce, parametersBefore));
        Assert.True(factories.DamageResultFactory.GetTotalCount() >= Math.Max(atOnce, resultsBefore));
    }

    // A skill may give back a result it held after its fight ended: the pool takes it at once.
    [Fact]
    public void A_record_given_back_after_the_end_goes_straight_to_its_pool_and_a_reused_fight_keeps_again()
    {
        var factories = new FightFactories();
        var fight = NewFight(factories);
        var held = fight.Records.TakeResult();
        fight.ForceEnd();
        Assert.Equal(1, factories.DamageResultFactory.GetDiff());
        fight.Records.Return(held);
        Assert.Equal(0, factories.DamageResultFactory.GetDiff());

        fight.Reuse(FightFixture.ThreeOnThree(6));
        fight.Start();
        var taken = fight.Records.TakeResult();
        var outBefore = factories.DamageResultFactory.GetDiff();
        fight.Records.Return(taken);
        Assert.Equal(outBefore, factories.DamageResultFactory.GetDiff());
        fight.ForceEnd();
        Assert.Equal(0, factories.DamageResultFactory.GetDiff());
    }
}
