/*
 * Checks healing and resurrection on two allies, with the healer's first skill as the source.
 * xUnit creates the class anew for each test, so every test gets its own fight and may change hit
 * points and stats freely. The tests also watch the fight's draw count, because an extra random
 * draw would shift all later results.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class HealTests
{
    private readonly Fight _fight;
    private readonly Unit _healer;
    private readonly Unit _patient;

    public HealTests()
    {
        var a = FightFixture.Unit(1, 0);
        var b = FightFixture.Unit(2, 0);
        // No critical heals, so the expected amounts are exact.
        a.CritChance = 0;
        _fight = new Fight(FightFixture.Data(5, new[] { a, b }, new[] { FightFixture.Unit(1, 1) }), new FightFactories());
        _healer = _fight.GetUnit(a);
        _patient = _fight.GetUnit(b);
    }

    private Skill Skill => _healer.SkillManager.List[0];

    [Fact]
    public void Heal_is_capped_at_maximum_hit_points()
    {
        _patient.Stats.Hp = 950;
        var r = _patient.Heal(null, Skill, 100, null);
        // FinalHeal keeps the full 100, while HpRestored counts the 50 that fitted between 950 and
        // 1000.
        Assert.Equal((100.0, 1000.0, 50.0), (r.FinalHeal, _patient.Stats.Hp, r.HpRestored));
    }

    [Fact]
    public void A_negative_heal_coefficient_heals_nothing()
    {
        _patient.Stats.Hp = 500;
        _healer.Stats.Set(StatName.HealCoef, -2);
        var r = _patient.Heal(null, Skill, 100, null);
        Assert.Equal((0.0, 500.0), (r.FinalHeal, _patient.Stats.Hp));
    }

    [Fact]
    public void A_dead_unit_is_not_healed_and_draws_nothing()
    {
        _patient.Stats.Hp = 0;
        var r = _patient.Heal(null, Skill, 100, null);
        Assert.True(r.IsTargetAlreadyDead);
        // The early exit comes before any random draw, and no parameters record stays out of its
        // pool.
        Assert.Equal(0, _fight.Random.DrawCount);
        Assert.Equal(0, _fight.Factories.HealingParametersFactory.GetDiff());
    }

    [Fact]
    public void Resurrection_restores_a_share_without_coefficients_and_pauses_the_unit()
    {
        _fight.Start();
        // Death is set by hand in two places, the hit points and the record's flag; Resurrect has
        // to restore both.
        _patient.Stats.Hp = 0;
        _patient.Data.IsAlive = false;
        // Half of 1000 is 500; had this coefficient been applied, the result would be higher.
        _healer.Stats.Set(StatName.HealCoef, 5);
        var r = _patient.Resurrect(Skill, 0.5);
        Assert.Equal(500, _patient.Stats.Hp);
        Assert.False(r.IsCritical);
        Assert.True(_patient.Data.IsAlive);
        Assert.Contains(_patient, _fight.ResurrectUnits);
        Assert.Equal(0, _fight.Random.DrawCount);
    }
}
