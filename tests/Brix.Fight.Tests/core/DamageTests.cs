/*
 * Exercises Unit.Damage by direct calls on a one-against-one fight, so each result can be worked
 * out by hand. xUnit builds a new instance for every test case, and the constructor gives each one
 * its own fight, pools and seed, so no hit points, stats or random draws carry over. A test
 * changes the units' stats, adds listeners to the fight's events where it needs them, sends a hit
 * with Params(), and then reads the DamageResult and the target. The fight is started only in the
 * tests that add a buff or kill the target; the other hits land on a fight that is not running.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

/// <summary>The damage chain on a neutral pair: no crit, no dodge, sure hits, no armor, no element bonus.</summary>
public class DamageTests
{
    private readonly Fight _fight;
    private readonly Unit _caster;
    private readonly Unit _target;
    private readonly Skill _skill;

    /// <summary>
    /// The chances are set to 0 on the records before the fight is built from them, because the
    /// fixture gives every unit a 0.1 crit and a 0.05 dodge chance that would make the results
    /// depend on the seed. GetUnit then maps each record to its unit in the fight.
    /// </summary>
    public DamageTests()
    {
        var a = FightFixture.Unit(1, 0);
        var b = FightFixture.Unit(1, 1);
        a.CritChance = 0;
        b.DodgeChance = 0;
        _fight = new Fight(FightFixture.Data(77, new[] { a }, new[] { b }), new FightFactories());
        _caster = _fight.GetUnit(a);
        _target = _fight.GetUnit(b);
        _skill = _caster.SkillManager.List[0];
    }

    /// <summary>
    /// Takes a new object from the fight's pool on every call. Damage gives the object back, so a
    /// test must ask again for each hit instead of passing the same parameters twice.
    /// </summary>
    private DamageParameters Params() => _fight.Factories.DamageParametersFactory.GetDefault();

    /// <summary>
    /// FinalDamage keeps its fraction while hit points stay whole. A raw 10.7 against 100 hit
    /// points leaves 89 and not 89.3, so 11 are reported as taken. A raw 0.3 is lifted to the
    /// minimum of 1, which leaves 999 of 1000.
    /// </summary>
    [Theory]
    [InlineData(1000, 100, 100, 900, 100)]
    [InlineData(100, 10.7, 10.7, 89, 11)]
    [InlineData(1000, 0.3, 1, 999, 1)]
    public void Neutral_hits_remove_whole_hit_points(double hp, double raw, double final, double hpAfter, double taken)
    {
        _target.Stats.Hp = hp;
        var r = _target.Damage(null, _skill, raw, Params());
        Assert.Equal(final, r.FinalDamage, 10);
        Assert.Equal(hpAfter, _target.Stats.Hp);
        Assert.Equal(taken, r.HpTaken);
    }

    [Fact]
    public void A_shield_that_absorbs_the_whole_hit_leaves_hit_points_and_reports_the_absorbed_damage()
    {
        var received = 0;
        _fight.Events.UnitReceivedDamage.Add((_, _, _, _) => received++);
        // A shield answers with a negative amount. Here it is the whole damage so far, -250, which
        // comes back as a positive ShieldDamage. FinalDamage still reports the full 250, and the
        // received signal is sent although no hit points are lost.
        _fight.Events.UnitShieldReceivedDamage.Add((_, _, _, result, _, answer) => answer.Dispatch(-result.FinalDamage, result));
        var r = _target.Damage(null, _skill, 250, Params());
        Assert.Equal(250, r.ShieldDamage);
        Assert.Equal(250, r.FinalDamage);
        Assert.Equal(0, r.HpTaken);
        Assert.Equal(1000, _target.Stats.Hp);
        Assert.Equal(1, received);
    }

    [Fact]
    public void Bonus_and_true_damage_answers_add_at_their_steps()
    {
        _fight.Events.UnitDamageBonus.Add((_, _, _, result, _, answer) => answer.Dispatch(50, result));
        _fight.Events.UnitTrueDamageBonus.Add((_, _, _, result, _, answer) => answer.Dispatch(7, result));
        // The coefficient is added to 1, so a value of 1 gives a factor of 2.
        _target.Stats.Set(StatName.ReceivedDamageCoef, 1);
        var r = _target.Damage(null, _skill, 100, Params());

        // (100 + 50) doubled by the received-damage coefficient, then 7 true damage past every multiplier.
        Assert.Equal(307, r.FinalDamage, 10);
    }

    [Fact]
    public void The_chains_signals_come_once_each_in_its_order_with_the_hits_own_records()
    {
        var heard = new List<string>();
        // Held in a local so that Hear can check that each listener gets this very object.
        var p = Params();
        // Filled by the first signal heard; each later signal and the returned result must be the
        // same object.
        DamageResult? seen = null;
        var ev = _fight.Events;
        ev.SignalDamageStarted.Add((u, _, s, dp, r) => Hear("started", u, s, r, dp));
        ev.UnitDamageBonus.Add((u, _, s, r, dp, _) => Hear("bonus", u, s, r, dp));
        ev.UnitTrueDamageBonus.Add((u, _, s, r, dp, _) => Hear("true bonus", u, s, r, dp));
        ev.UnitFinalDamageBeforeShields.Add((u, _, s, dp, r) => Hear("before shields", u, s, r, dp));
        // The answer of -40 makes this a partly absorbed hit, which gives the shield final signal
        // an amount to report.
        ev.UnitShieldReceivedDamage.Add((u, _, s, r, dp, answer) =>
        {
            Hear("shield", u, s, r, dp);
            answer.Dispatch(-40, r);
        });
        // This signal carries only the unit and the absorbed amount, as a positive number, so it
        // is checked here and not through Hear.
        ev.UnitShieldFinalDamage.Add((u, absorbed) =>
        {
            Assert.Same(_target, u);
            Assert.Equal(40, absorbed);
            heard.Add("shield final");
        });
        ev.UnitFinalDamageCalculated.Add((u, _, s, dp, r) => Hear("final", u, s, r, dp));
        ev.UnitFinalDamageCalculated2.Add((u, _, s, dp, r) => Hear("final 2", u, s, r, dp));
        // No parameters come with this signal, so null tells Hear to skip that check.
        ev.UnitReceivedDamage.Add((u, _, s, r) => Hear("received", u, s, r, null));

        var result = _target.Damage(null, _skill, 100, p);

        Assert.Equal(new[] { "started", "bonus", "true bonus", "before shields", "shield", "shield final", "final", "final 2", "received" }, heard);
        Assert.Same(seen, result);

        // 40 absorbed by the shield, the other 60 taken from the hit points.
        Assert.Equal(100, result.FinalDamage, 10);
        Assert.Equal(60, result.HpTaken);
        Assert.Equal(940, _target.Stats.Hp);

        void Hear(string name, Unit unit, Skill skill, DamageResult r, DamageParameters? parameters)
        {
            Assert.Same(_target, unit);
            Assert.Same(_skill, skill);
            seen ??= r;
            Assert.Same(seen, r);
            if (parameters != null)
            {
                Assert.Same(p, parameters);
            }

            heard.Add(name);
        }
    }

    [Fact]
    public void Miss_chance_is_one_minus_hit_chance_times_the_received_coefficient()
    {
        // The received coefficient is added to 1: 0.8 * (1 - 0.5) = 0.4 chance to hit, so 0.6 to
        // miss.
        _caster.Stats.Set(StatName.HitChance, 0.8);
        _target.Stats.Set(StatName.ReceivedHitChanceCoef, -0.5);
        // A second generator with the fight's seed, 77, foretells the fight's first draw. This
        // holds only while the miss roll is the first draw the fight makes; an earlier draw would
        // shift the sequence.
        var roll = new MRandom(77).Double(0, 1);
        var r = _target.Damage(null, _skill, 100, Params());
        Assert.Equal(roll < 0.6, r.IsMiss);
    }

    [Fact]
    public void Switched_off_rolls_draw_nothing_and_force_flags_need_their_roll()
    {
        var p = Params();
        p.CanMiss = false;
        // ForceMiss has no effect on its own: with CanMiss off the miss step is skipped, and the
        // flag with it.
        p.ForceMiss = true;
        p.CanBeDodged = false;
        p.CanCrit = false;
        var r = _target.Damage(null, _skill, 100, p);
        Assert.False(r.IsMiss);
        Assert.Equal(0, _fight.Random.DrawCount);
    }

    [Fact]
    public void A_stunned_target_cannot_dodge_and_draws_no_dodge_roll()
    {
        _fight.Start();
        // A certain dodge, so the hit can only land if the stun keeps the dodge from being tried.
        _target.Stats.Set(StatName.DodgeChance, 1);
        var stun = _fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("stun", type: "Stun", positive: false), _skill, 0, 5000);
        Assert.True(_target.BuffManager.AddBuff(stun));
        Assert.False(_target.Status.CanDodge);
        var p = Params();
        p.CanCrit = false;
        var r = _target.Damage(null, _skill, 100, p);
        Assert.False(r.IsDodge);
        // With crits off and the dodge skipped, the miss roll is the one draw left. It is made
        // even at a hit chance of 1.
        Assert.Equal(1, _fight.Random.DrawCount);
    }

    [Fact]
    public void Test_only_hit_to_exactly_zero_does_not_kill_but_a_real_one_does()
    {
        // Hit points equal to the damage put both hits exactly on the border at zero.
        _target.Stats.Hp = 100;
        var test = Params();
        test.IsTestOnly = true;
        Assert.False(_target.Damage(null, _skill, 100, test).IsTargetKilled);
        // The test hit leaves the hit points as they were, so the real hit below starts from the
        // same 100.
        Assert.Equal(100, _target.Stats.Hp);

        _fight.Start();
        var real = _target.Damage(null, _skill, 100, Params());
        Assert.True(real.IsTargetKilled);
        // A kill shows in three places: the result, the unit's record and the fight's list of dead
        // units.
        Assert.False(_target.Data.IsAlive);
        Assert.Contains(_target, _fight.DeadUnits);
    }

    [Fact]
    public void A_dead_target_reports_already_dead_without_rolls()
    {
        // Zero hit points are enough to count as dead here, without a killing hit before.
        _target.Stats.Hp = 0;
        var r = _target.Damage(null, _skill, 100, Params());
        Assert.True(r.IsTargetAlreadyDead);
        // The first argument is null, so the caster in the result has to come from the skill, even
        // on this early way out.
        Assert.Same(_caster, r.Caster);
        Assert.Equal(0, _fight.Random.DrawCount);
    }

    [Fact]
    public void Armor_penetration_above_one_counts_as_no_armor()
    {
        // The first hit proves that this armor does reduce damage; without it the second check
        // could pass for the wrong reason.
        _target.Stats.Set(StatName.Armor, 5000);
        var reduced = Params();
        reduced.CanCrit = false;
        var withArmor = _target.Damage(null, _skill, 100, reduced).FinalDamage;
        Assert.True(withArmor < 100);

        _caster.Stats.Set(StatName.ArmorPenetrationCoef, 1.5);
        // Exactly 100 and not more: the half above 1 must not turn the armor into a damage bonus.
        Assert.Equal(100, _target.Damage(null, _skill, 100, Params()).FinalDamage, 10);
    }

    // A running fight keeps the given-back parameters for its next hits; its end hands them to the pool.
    [Fact]
    public void Every_path_returns_the_parameters_to_their_pool()
    {
        var pool = _fight.Factories.DamageParametersFactory;
        _target.Damage(null, _skill, 100, Params());
        // With no hit points left, the second hit takes the early way out for dead targets, which
        // has to give its parameters back too.
        _target.Stats.Hp = 0;
        _target.Damage(null, _skill, 100, Params());
        // The count is read only after the end, since the fight may hold returned objects until
        // then.
        _fight.ForceEnd();
        Assert.Equal(0, pool.GetDiff());
    }
    // The chain, the dealt bookkeeping and the energy skip a signal that only the forwarder would hear; a view
    // listening on its own is still told, once per hit.
    [Theory]
    [InlineData(nameof(FightEvents.SignalDamageStarted))]
    [InlineData(nameof(FightEvents.UnitDamageBonus))]
    [InlineData(nameof(FightEvents.UnitTrueDamageBonus))]
    [InlineData(nameof(FightEvents.UnitFinalDamageBeforeShields))]
    [InlineData(nameof(FightEvents.UnitShieldReceivedDamage))]
    [InlineData(nameof(FightEvents.UnitShieldFinalDamage))]
    [InlineData(nameof(FightEvents.UnitFinalDamageCalculated))]
    [InlineData(nameof(FightEvents.UnitFinalDamageCalculated2))]
    [InlineData(nameof(FightEvents.SkillDealtDamage))]
    [InlineData(nameof(FightEvents.SkillDealtDamageCumulative))]
    [InlineData(nameof(FightEvents.UnitEnergyChanged))]
    public void A_signal_heard_only_by_a_view_still_reaches_it(string signal)
    {
        var heard = 0;
        var views = _fight.VisualEvents;
        // Each case listens on VisualEvents alone, leaving Events without a listener for the
        // tested signal. A name with no case here would leave the count at 0 and fail the test.
        switch (signal)
        {
            case nameof(FightEvents.SignalDamageStarted):
                views.SignalDamageStarted.Add((_, _, _, _, _) => heard++);
                break;
            case nameof(FightEvents.UnitDamageBonus):
                views.UnitDamageBonus.Add((_, _, _, _, _, _) => heard++);
                break;
            case nameof(FightEvents.UnitTrueDamageBonus):
                views.UnitTrueDamageBonus.Add((_, _, _, _, _, _) => heard++);
                break;
            case nameof(FightEvents.UnitFinalDamageBeforeShields):
                views.UnitFinalDamageBeforeShields.Add((_, _, _, _, _) => heard++);
                break;
            case nameof(FightEvents.UnitShieldReceivedDamage):
                views.UnitShieldReceivedDamage.Add((_, _, _, _, _, _) => heard++);
                break;
            case nameof(FightEvents.UnitShieldFinalDamage):
                // The shield final signal needs an absorbed amount, so a listener on the fight's
                // own events plays the shield.
                _fight.Events.UnitShieldReceivedDamage.Add((_, _, _, result, _, answer) => answer.Dispatch(-40, result));
                // A wrong amount adds 100, so it cannot pass as the single expected call.
                views.UnitShieldFinalDamage.Add((_, absorbed) => heard += absorbed == 40 ? 1 : 100);
                break;
            case nameof(FightEvents.UnitFinalDamageCalculated):
                views.UnitFinalDamageCalculated.Add((_, _, _, _, _) => heard++);
                break;
            case nameof(FightEvents.UnitFinalDamageCalculated2):
                views.UnitFinalDamageCalculated2.Add((_, _, _, _, _) => heard++);
                break;
            case nameof(FightEvents.SkillDealtDamage):
                views.SkillDealtDamage.Add((_, _) => heard++);
                break;
            case nameof(FightEvents.SkillDealtDamageCumulative):
                views.SkillDealtDamageCumulative.Add((_, _, _) => heard++);
                break;
            case nameof(FightEvents.UnitEnergyChanged):
                views.UnitEnergyChanged.Add(_ => heard++);
                break;
        }

        var r = _target.Damage(null, _skill, 100, Params());
        // Damage does not send the two dealt signals itself; the skill does, so its bookkeeping is
        // called by hand with the result of the hit.
        _skill.OnDamageDealt(r);
        _skill.OnDamageDealtCumulative(r, 1);

        // The hit also fills the target's energy (its energy skill gains on every hit): one energy change.
        Assert.Equal(1, heard);
    }
}
