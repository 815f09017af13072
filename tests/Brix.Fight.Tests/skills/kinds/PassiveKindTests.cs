/*
 * Checks passive kinds by striking single blows straight at a unit, without projectiles and
 * without stepping the fight, so no time passes between two hits. TwoOnTwo builds the fight and
 * BasicHit deals the blow; the tests then compare hit points. Units come in the order A1, A2, B1,
 * B2, so u[0] is the attacker, u[2] the one hit and u[3] its friend. A result that BasicHit
 * returns belongs to the caller, who hands it back to the factory.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>
/// Two against two (A1, A2 against B1, B2) on neutral units. A1's basic skill hits B1 for 100 once; the
/// kind sits on the listed units. Expected are the hit-point losses of A1, B1 and B2.
/// </summary>
public class PassiveKindTests
{
    /// <summary>
    /// Puts the same row on each unit named in the comma-separated owners and only then creates the
    /// fight. The first two entries form team 0 and the last two team 1, and the units are returned
    /// in that order.
    /// </summary>
    private static (Fight Fight, Unit[] Units) TwoOnTwo(string owners, SkillData kind)
    {
        UnitData[] data = { KindFixture.Neutral(1, 0), KindFixture.Neutral(2, 0), KindFixture.Neutral(1, 1), KindFixture.Neutral(2, 1) };
        string[] names = { "A1", "A2", "B1", "B2" };
        for (var i = 0; i < data.Length; i++)
        {
            if (owners.Split(',').Contains(names[i]))
            {
                data[i].Skills.Add(kind);
            }
        }

        var fight = new Fight(FightFixture.Data(5, data.Take(2), data.Skip(2)), new FightFactories());
        return (fight, data.Select(fight.GetUnit).ToArray());
    }

    /// <summary>
    /// Uses the attacker's first skill as the source, so kinds that react to basic attacks respond.
    /// With testOnly the damage is worked out but not taken from the target.
    /// </summary>
    private static DamageResult BasicHit(Fight fight, Unit from, Unit to, double amount, bool testOnly = false)
    {
        var p = fight.Factories.DamageParametersFactory.GetDefault();
        p.IsTestOnly = testOnly;
        return to.Damage(null, from.SkillManager.List[0], amount, p);
    }

    /// <summary>
    /// Units have 1000 hit points and Dps 100. The bonus is 100 × 0.001 × 100 = 10, hence 110. The
    /// stat range excludes its lower bound: Dps 100 gets no bonus from a range starting at 100. The
    /// cap is 0.05 × 1000 = 50, answered with 0.3 × 100 = 30; a cap of 200 is not reached, so
    /// nothing is struck back. When A1 and B1 both return damage, A1 still loses just 50, as a
    /// returned hit is not returned again. An unkillable unit keeps 1 and loses 999.
    /// </summary>
    [Theory]
    [InlineData("A1", "BonusDamageBasedOnStat", "ValueCoef=0.001;StatForValue=Dps;StatSource=Caster;Chance=1", 0, 110, 0)]
    [InlineData("A1", "BonusDamageBasedOnStat", "ValueCoef=0.001;StatForValue=Dps;StatSource=Caster;Chance=0", 0, 100, 0)]
    [InlineData("B1", "BonusDamageBasedOnStat", "ValueCoef=0.001;StatForValue=Dps;StatSource=Caster;Chance=1", 0, 100, 0)]
    [InlineData("A1", "BonusDamageBasedOnStatRange", "DamageCoef=0.5;StatForValue=Dps;StatSource=Caster;MinStatValue=50;MaxStatValue=150;Chance=1", 0, 150, 0)]
    [InlineData("A1", "BonusDamageBasedOnStatRange", "DamageCoef=0.5;StatForValue=Dps;StatSource=Caster;MinStatValue=100;MaxStatValue=150;Chance=1", 0, 100, 0)]
    [InlineData("A1", "BonusDamageBasedOnStatRange", "DamageCoef=0.5;StatForValue=Hp;StatSource=Target;MinStatValue=900;MaxStatValue=1001;Chance=1", 0, 150, 0)]
    [InlineData("A1", "RangeBasedDamage", "DamageCoef=0.5;MinRange=0;MaxRange=50000;Chance=1", 0, 150, 0)]
    [InlineData("A1", "RangeBasedDamage", "DamageCoef=0.5;MinRange=0;MaxRange=42000;Chance=1", 0, 100, 0)]
    [InlineData("B1", "ReturnDamage", "DamageCoef=0.5;TriggerSkillType=Basic", 50, 100, 0)]
    [InlineData("B1", "ReturnDamage", "DamageCoef=0.5;TriggerSkillType=Special", 0, 100, 0)]
    [InlineData("A1,B1", "ReturnDamage", "DamageCoef=0.5;TriggerSkillType=Any", 50, 100, 0)]
    [InlineData("B1", "DamageCapAndDealDamage", "MaximumDamageReceivedCap=0.05;StatForCap=MaxHp;ReturnDamageStatForValue=Dps;ReturnDamageValue=0.3;TriggerSkillType=Basic;TriggerDelay=1000", 30, 50, 0)]
    [InlineData("B1", "DamageCapAndDealDamage", "MaximumDamageReceivedCap=0.2;StatForCap=MaxHp;ReturnDamageStatForValue=Dps;ReturnDamageValue=0.3;TriggerSkillType=Basic;TriggerDelay=1000", 0, 100, 0)]
    [InlineData("B1", "Unkillable", "", 0, 999, 0)]
    [InlineData("B2", "Sacrifice", "SacrificeHpTransferCoef=0.5", 0, 500, 1000)]
    [InlineData("B1", "Sacrifice", "SacrificeHpTransferCoef=0.5", 0, 1000, 0)]
    public void A_basic_hit_meets_the_kind(string owners, string code, string pairs, double a1Loss, double b1Loss, double b2Loss)
    {
        // The rescue kinds need a lethal hit.
        double hit = code is "Unkillable" or "Sacrifice" ? 5000 : 100;
        (var fight, var u) = TwoOnTwo(owners, KindFixture.Row("k", code, pairs));
        // ToArray takes the values now; a lazy query would read the hit points after the blow.
        var before = u.Select(x => x.Stats.Hp).ToArray();

        fight.Factories.DamageResultFactory.Return(BasicHit(fight, u[0], u[2], hit));

        Assert.Equal(a1Loss, before[0] - u[0].Stats.Hp);
        // A lethal hit may leave hit points below zero, so they are raised to 0 and the loss
        // cannot exceed 1000. A sacrifice by B2 leaves B1 with 0.5 × 1000 = 500, a loss of 500,
        // and costs B2 all of its 1000.
        Assert.Equal(b1Loss, before[2] - Math.Max(u[2].Stats.Hp, 0));
        Assert.Equal(b2Loss, before[3] - u[3].Stats.Hp);
    }

    /// <summary>
    /// The same kinds as above, switched off: each row is one that changes the result while
    /// enabled, so an effect that ignores the switch would show.
    /// </summary>
    [Theory]
    [InlineData("BonusDamageBasedOnStat", "ValueCoef=0.001;StatForValue=Dps;StatSource=Caster;Chance=1", "A1")]
    [InlineData("RangeBasedDamage", "DamageCoef=0.5;MinRange=0;MaxRange=50000;Chance=1", "A1")]
    [InlineData("ReturnDamage", "DamageCoef=0.5;TriggerSkillType=Basic", "B1")]
    [InlineData("DamageCapAndDealDamage", "MaximumDamageReceivedCap=0.05;StatForCap=MaxHp;ReturnDamageStatForValue=Dps;ReturnDamageValue=0.3;TriggerSkillType=Basic;TriggerDelay=0", "B1")]
    [InlineData("Sacrifice", "SacrificeHpTransferCoef=0.5", "B2")]
    public void A_disabled_kind_does_nothing_and_does_not_throw(string code, string pairs, string owner)
    {
        (var fight, var u) = TwoOnTwo(owner, KindFixture.Row("k", code, pairs));
        // Switched off after the fight has been created, when the kind is already in place on its
        // unit.
        foreach (var unit in u)
        {
            foreach (var s in unit.SkillManager.List.Where(s => s.Id == "k"))
            {
                s.Disable();
            }
        }

        fight.Factories.DamageResultFactory.Return(BasicHit(fight, u[0], u[2], code == "Sacrifice" ? 5000 : 100));

        Assert.Equal(1000, u[0].Stats.Hp);
        Assert.Equal(1000, u[3].Stats.Hp);
        // The full 100 lands even with the damage cap, leaving 900, and without a sacrifice the
        // 5000 kill B1.
        Assert.Equal(code == "Sacrifice" ? 0 : 900, Math.Max(u[2].Stats.Hp, 0));
    }

    [Fact]
    public void The_cap_of_a_test_calculation_strikes_nothing_back_and_starts_no_cool_down()
    {
        (var fight, var u) = TwoOnTwo("B1", KindFixture.Row("k", "DamageCapAndDealDamage", "MaximumDamageReceivedCap=0.05;StatForCap=MaxHp;ReturnDamageStatForValue=Dps;ReturnDamageValue=0.3;TriggerSkillType=Basic;TriggerDelay=1000"));
        var test = BasicHit(fight, u[0], u[2], 100, testOnly: true);
        // The result already shows the capped 0.05 × 1000 = 50, although A1 is not struck.
        Assert.Equal(50, test.FinalDamage);
        Assert.Equal(1000, u[0].Stats.Hp);

        // No cool-down from the test: the next real hit is capped and answered.
        fight.Factories.DamageResultFactory.Return(BasicHit(fight, u[0], u[2], 100));
        // The answer of 0.3 × 100 = 30 brings A1 from 1000 to 970.
        Assert.Equal(970, u[0].Stats.Hp);

        // Cooling down now: the following hit lands in full.
        fight.Factories.DamageResultFactory.Return(BasicHit(fight, u[0], u[2], 100));
        // 1000 - 50 - 100 = 850: the test calculation took nothing, the first real hit was capped,
        // and the second came within the 1000 ms delay, as no step was run.
        Assert.Equal(850, u[2].Stats.Hp);
        Assert.Equal(970, u[0].Stats.Hp);
    }

    [Fact]
    public void An_unkillable_owner_keeps_one_hit_point_every_time()
    {
        (var fight, var u) = TwoOnTwo("B1", KindFixture.Row("k", "Unkillable", string.Empty));
        // From the second round on the owner starts at 1 hit point, so the rescue must neither be
        // used up nor depend on having hit points to spare.
        for (var i = 0; i < 3; i++)
        {
            fight.Factories.DamageResultFactory.Return(BasicHit(fight, u[0], u[2], 5000));
            Assert.Equal(1, u[2].Stats.Hp);
            Assert.True(u[2].Data.IsAlive);
        }
    }

    [Fact]
    public void A_sacrifice_saves_the_friend_with_half_the_owners_hit_points_and_the_owner_dies()
    {
        (var fight, var u) = TwoOnTwo("B2", KindFixture.Row("k", "Sacrifice", "SacrificeHpTransferCoef=0.5"));
        // With 100 of 1000 hit points left, the friend gets 50; a share of the maximum would give
        // 500.
        u[3].Stats.Hp = 100;
        fight.Factories.DamageResultFactory.Return(BasicHit(fight, u[0], u[2], 5000));

        Assert.Equal(50, u[2].Stats.Hp);
        Assert.True(u[2].Data.IsAlive);
        Assert.Equal(0, u[3].Stats.Hp);
        Assert.False(u[3].Data.IsAlive);
        // The death list has to agree with the hit points: the unit that gave its life is on it,
        // and the one that was rescued is not.
        Assert.Contains(u[3], fight.DeadUnits);
        Assert.DoesNotContain(u[2], fight.DeadUnits);
    }
}
