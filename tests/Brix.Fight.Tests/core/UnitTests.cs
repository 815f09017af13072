/*
 * Exercises single units of a fight through the public fight objects: energy, hit points, death,
 * resurrection, pooling, buffs, skill use and event order, then how buffs are handed over. Most
 * unit tests call Duel, which builds two unit records, starts a one-on-one fight and returns the
 * live units; the test then changes stats or steps the fight in 40 ms updates and checks both the
 * live stats and the records. Records must be filled in before the start, while results such as
 * wave healing are read from them after ForceEnd. The buff tests also check that the pool's
 * balance returns to zero.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class UnitTests
{
    private static (Fight Fight, Unit Left, Unit Right) Duel(Action<UnitData, UnitData>? setup = null)
    {
        var a = FightFixture.Unit(1, 0);
        var b = FightFixture.Unit(1, 1);
        // Runs on the records before the fight is started from them, so a value such as a carried
        // energy of 130 is already there when the live units take their starting stats.
        setup?.Invoke(a, b);
        var fight = FightFixture.Started(FightFixture.Data(21, new[] { a }, new[] { b }));
        return (fight, fight.GetUnit(a), fight.GetUnit(b));
    }

    [Fact]
    public void Energy_stays_within_its_bounds_and_a_frozen_unit_takes_only_bonus_energy()
    {
        (var fight, var u, _) = Duel();
        Assert.Equal((50.0, 100.0), (u.Stats.Energy, u.Stats.EnergyMax));
        // Energy starts at 50 of 100, so adding 500 stops at 100 and taking 500 away stops at 0
        // instead of going to -400.
        u.AddEnergy(500, false);
        Assert.Equal(100, u.Stats.Energy);
        u.AddEnergy(-500, false);
        Assert.Equal(0, u.Stats.Energy);

        var freeze = fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("freeze", type: "Freeze", positive: false), null, 0, 5000);
        u.BuffManager.AddBuff(freeze);
        // While the freeze is held, energy added with the flag false is dropped. The same 30 added
        // below with the flag true is accepted and also reported through UnitReceivedBonusEnergy.
        u.AddEnergy(30, false);
        Assert.Equal(0, u.Stats.Energy);
        var bonus = 0;
        fight.Events.UnitReceivedBonusEnergy.Add((_, amount) => bonus += amount);
        u.AddEnergy(30, true);
        Assert.Equal((30.0, 30), (u.Stats.Energy, bonus));
    }

    [Fact]
    public void Carried_energy_starts_the_next_wave_and_negative_energy_means_the_starting_energy()
    {
        (_, var carried, var fresh) = Duel((a, b) => a.Energy = 130);
        // A carried value is taken as it is, even above the maximum of 100 that a default unit
        // has; the other record keeps its default and starts at 50.
        Assert.Equal(130, carried.Stats.Energy);
        Assert.Equal(50, fresh.Stats.Energy);
    }

    [Fact]
    public void A_survivor_regains_a_share_of_base_hit_points_capped_at_the_maximum()
    {
        (var fight, var left, var right) = Duel();
        left.Stats.Hp = 500;
        right.Stats.Hp = 990;
        fight.ForceEnd();
        // The share is the float 0.1f widened to double, slightly more than 0.1, so the expected
        // value must be computed the same way for the exact comparison to hold: about 500 + 100 =
        // 600.
        Assert.Equal(500 + (1000 * (double)0.1f), left.Data.Hp);
        Assert.Equal(1000, right.Data.Hp);
        // WaveHeal records what was really gained: 990 plus 100 would be 1090, the cap of 1000
        // cuts it, and 10 remains.
        Assert.Equal(10, right.Data.WaveHeal);
    }

    [Fact]
    public void A_dead_unit_keeps_its_record_values()
    {
        (var fight, var left, _) = Duel();
        left.Stats.Hp = 0;
        left.Die(null);
        // The step after Die is what the test relies on to find the unit in the graveyard before
        // the fight ends.
        fight.Update(40);
        Assert.Contains(left, fight.GraveyardUnits);
        fight.ForceEnd();
        Assert.False(left.Data.IsAlive);
        // The live hit points were 0, yet the record still holds the 1000 it started with; death
        // shows only in IsAlive.
        Assert.Equal(1000, left.Data.Hp);
    }

    [Fact]
    public void A_resurrected_unit_rests_for_four_seconds()
    {
        (var fight, var left, _) = Duel();
        left.Stats.Hp = 0;
        left.Die(null);
        fight.Update(40);
        left.Resurrect(left.SkillManager.List[0], 1);
        fight.Update(40);
        Assert.Contains(left, fight.Units);
        var cooldown = ((IBasicAttackSkill)left.SkillManager.List[0]).Clock.Cooldown;
        // Four seconds are 100 steps of 40 ms. One step has run since the resurrection and 98 more
        // run here, so after 99 steps the attack's cooldown must still stand still; the two steps
        // after the check carry it past the limit.
        for (var i = 0; i < 98; i++)
        {
            fight.Update(40);
        }

        Assert.Equal(cooldown, ((IBasicAttackSkill)left.SkillManager.List[0]).Clock.Cooldown);
        fight.Update(40);
        fight.Update(40);
        Assert.NotEqual(cooldown, ((IBasicAttackSkill)left.SkillManager.List[0]).Clock.Cooldown);
    }

    /// <summary>
    /// Each row names one way to write hit points and the value expected from a start of 1000.
    /// Together they cover Set, Add, the property with a negative value, which ends at 0, and
    /// Reset, which also ends at 0.
    /// </summary>
    public static TheoryData<string, double> HpChanges => new()
    {
        { "set", 420 },
        { "add", 1000 - 650 },
        { "property below zero", 0 },
        { "reset", 0 },
    };

    [Theory]
    [MemberData(nameof(HpChanges))]
    public void The_units_own_hit_points_follow_every_change_of_its_table(string change, double expected)
    {
        (_, var u, _) = Duel();
        switch (change)
        {
            case "set":
                u.Stats.Set(StatName.Hp, 420);
                break;
            case "add":
                u.Stats.Add(StatName.Hp, -650);
                break;
            case "property below zero":
                u.Stats.Hp = -5;
                break;
            case "reset":
                u.Stats.Reset(StatName.Hp);
                break;
        }

        Assert.Equal(expected, u.Stats.Hp);
        // CurrentHp is the unit's own copy of the table's value, so any write path that skipped
        // updating it would show up here; Alive must follow the same change.
        Assert.Equal(u.Stats.Hp, u.CurrentHp);
        Assert.Equal(expected > 0, u.Status.Alive);
    }

    [Fact]
    public void Hits_heals_and_deaths_of_a_whole_fight_keep_the_units_own_hit_points_equal_to_its_table()
    {
        var fight = FightFixture.Started(FightFixture.ThreeOnThree(5));
        var units = fight.Units.ToList();
        var changed = 0;
        // The limit of 3000 steps, 120 seconds of fight time, keeps the loop finite if no side
        // wins.
        for (var step = 0; step < 3000 && !fight.FightData.IsFinished; step++)
        {
            fight.Update(40);
            foreach (var u in units.Where(u => u.IsInFight))
            {
                Assert.Equal(u.Stats.Hp, u.CurrentHp);
                // Counts readings that differ from the maximum, so that the test cannot pass on a
                // fight where nobody was ever hurt.
                changed += u.Stats.Hp != u.Data.HpMax ? 1 : 0;
            }
        }

        Assert.True(changed > 0);
    }

    [Fact]
    public void Kill_prediction_weighs_the_current_hit_points_against_the_announced_damage()
    {
        (_, var u, var right) = Duel();
        // Announced damage leaves the hit points alone and is only compared with them: 600 against
        // 1000 does not kill, 600 against 600 does, and 600 against 601 does not. Equality
        // therefore counts as a kill.
        u.IncomingDamageManager.AddDamage(right, 600);
        Assert.False(u.Status.IsMarkedAsKilled);
        u.Stats.Hp = 600;
        Assert.True(u.Status.IsMarkedAsKilled);
        u.Stats.Hp = 601;
        Assert.False(u.IsMarkedAsKilled);
    }

    // The unit keeps the manager's total for its step and its kill tests: it follows every change, including the
    // clear that the unit's own steps count down to.
    [Fact]
    public void The_units_copy_of_the_incoming_damage_follows_the_manager_until_its_steps_clear_it()
    {
        (_, var u, var right) = Duel();
        var m = u.IncomingDamageManager;
        u.Stats.Hp = 500;
        m.AddDamage(right, 200);
        // A second attacker gives the manager two separate announcements, 200 and 300, whose sum
        // of 500 equals the hit points. Dealing the first attacker's damage removes only its 200,
        // and the remaining 300 no longer kills.
        m.AddDamage(new Unit(), 300);
        Assert.Equal(m.IncomingDamage, u.IncomingDamageTotal);
        Assert.True(u.IsMarkedAsKilled);
        m.OnDamageDealt(right);
        Assert.Equal((300.0, 300.0), (m.IncomingDamage, u.IncomingDamageTotal));
        Assert.False(u.IsMarkedAsKilled);

        var steps = 0;
        while (u.IncomingDamageTotal > 0)
        {
            // Stepping the unit itself, not the manager, shows that the unit's step drives the
            // expiry; the two totals are compared after every step so that they cannot drift apart
            // in between.
            u.Update(40);
            steps++;
            Assert.Equal(m.IncomingDamage, u.IncomingDamageTotal);
        }

        // 1500 ms of announcements' life in steps of 40 ms: cleared in the 38th.
        Assert.Equal(38, steps);
        m.AddDamage(right, 50);
        // An explicit reset must clear the unit's copy at once, without waiting for another step.
        m.Reset();
        Assert.Equal(0, u.IncomingDamageTotal);
    }

    [Fact]
    public void A_pooled_unit_starts_its_next_fight_with_the_new_records_hit_points()
    {
        // Both fights share these factories, which lets the second one receive the unit that the
        // first gave back when it ended.
        var factories = new FightFactories();
        var a = FightFixture.Unit(1, 0, hp: 800);
        var b = FightFixture.Unit(1, 1);
        var first = FightFixture.Started(FightFixture.Data(21, new[] { a }, new[] { b }), factories);
        var unit = first.GetUnit(a);
        unit.Stats.Hp = 0;
        first.ForceEnd();

        var c = FightFixture.Unit(1, 0, hp: 333);
        var second = FightFixture.Started(FightFixture.Data(21, new[] { c }, new[] { FightFixture.Unit(1, 1) }), factories);
        var reused = second.GetUnit(c);
        // Proves that the same object was reused; without this the checks below would also pass
        // for a fresh unit and say nothing about leftovers. The unit ended its first fight at 0
        // hit points and must now show 333 and be alive.
        Assert.Same(unit, reused);
        Assert.Equal((333.0, 333.0), (reused.Stats.Hp, reused.CurrentHp));
        Assert.True(reused.Status.Alive);
    }

    [Fact]
    public void Unit_data_reset_applies_and_clears_the_overrides()
    {
        var d = FightFixture.Unit(1, 0);
        d.HpOverride = 500;
        d.EnergyOverride = 30;
        d.DamageDealt[2] = 7;
        d.IsAlive = false;
        d.Reset(null);
        // The overrides become the current values and go back to -1, the mark for no override, so
        // they serve one reset only.
        Assert.Equal((500.0, 30.0, -1.0, -1.0, true), (d.Hp, d.Energy, d.HpOverride, d.EnergyOverride, d.IsAlive));
        Assert.Equal(new double[] { -1, -1, -1, -1 }, d.DamageDealt);
        d.Reset(null);
        // With the overrides used up, the second reset falls back to the defaults: 1000 hit points
        // and an energy of -100, a negative value that makes a fight use the starting energy.
        Assert.Equal((1000.0, -100.0), (d.Hp, d.Energy));
    }

    [Fact]
    public void A_direct_buff_wins_over_additive_ones()
    {
        (var fight, var u, _) = Duel();
        var f = fight.Factories.BuffFactory;
        u.BuffManager.AddBuff(f.CreateBuff(TestBuffs.Data("add", stat: "Armor"), null, 40, 0));
        Assert.Equal(40, u.GetTotalStatValue(StatName.Armor));
        var direct = f.CreateBuff(TestBuffs.Data("set", stat: "Armor"), null, 7, 0);
        direct.IsAdditive = false;
        u.BuffManager.AddBuff(direct);
        // The direct buff replaces the additive sum instead of joining it: the total is 7, not 47.
        // The additive buff stays held, so removing the direct one brings back 40.
        Assert.Equal(7, u.GetTotalStatValue(StatName.Armor));
        u.BuffManager.RemoveBuff(direct);
        Assert.Equal(40, u.GetTotalStatValue(StatName.Armor));
    }

    [Fact]
    public void Attack_speed_percentages_act_on_the_rate()
    {
        (var fight, var u, _) = Duel();
        var haste = fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("haste", stat: "AtkSpeed"), null, 1, 0);
        haste.IsPercentage = true;
        u.BuffManager.AddBuff(haste);
        // AtkSpeed holds a period in milliseconds. A bonus of 1, or 100 %, doubles the rate, so
        // the period is divided: 1000 / (1 + 1) = 500, not 1000 + 100 %.
        Assert.Equal(500, u.GetTotalStatValue(StatName.AtkSpeed));
    }

    [Fact]
    public void A_special_skill_waits_for_the_basic_attack_and_restarts_its_cooldown()
    {
        (var fight, var left, var right) = Duel((a, b) =>
        {
            // A full bar makes the special ready from the first step, so the only thing left for
            // it to wait for is the basic attack.
            a.Energy = 100;
            a.X = -1000;
            b.X = 1000;
        });
        var special = left.SkillManager.GetSkill<ISpecialSkill>();
        var basic = left.SkillManager.GetSkill<IBasicAttackSkill>();
        var used = 0;
        fight.Events.UnitUsedSkill.Add((caster, skill, _) => used += caster == left && skill is ISpecialSkill ? 1 : 0);
        // The attack starts with 90 % of its 1000 ms period done: ready in the third 40 ms step.
        fight.Update(40);
        Assert.True(special.IsReady);
        Assert.False(basic.IsReady);
        fight.Update(40);
        Assert.Equal(0, used);
        fight.Update(40);
        Assert.Equal(1, used);
        // The basic attack came due in this very step, but the special took its place and
        // restarted its cooldown, so it is not ready; the special also emptied the energy.
        Assert.False(basic.IsReady);
        Assert.Equal(0, left.Stats.Energy);
    }

    [Fact]
    public void A_unit_out_of_range_walks_and_a_unit_without_targets_stops()
    {
        (var fight, var left, var right) = Duel();
        var before = left.Mover.X;
        for (var i = 0; i < 5; i++)
        {
            fight.Update(40);
        }

        Assert.True(left.Mover.X > before);
        Assert.Null(left.AI.Target);

        // Taking the only enemy out of its team leaves nothing to walk towards, and the next step
        // must stop the movement.
        fight.Teams[1].Remove(right);
        fight.Update(40);
        Assert.False(left.Mover.IsMoving);
    }

    [Fact]
    public void Forced_skill_waits_while_silenced()
    {
        (var fight, var left, var right) = Duel();
        var silence = fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("silence", type: "Silence", positive: false), null, 0, 0);
        left.BuffManager.AddBuff(silence);
        var forced = 0;
        fight.Events.ForcedSkillUsed.Add((_, _, _) => forced++);
        fight.ForceSkillUse(true, 1, "special", false, 1);
        // The forced use is kept, not lost, while the silence is held: this step leaves it
        // waiting, and the first step after the buff is removed carries it out.
        fight.Update(40);
        Assert.Equal(0, forced);
        left.BuffManager.RemoveBuff(silence);
        fight.Update(40);
        Assert.Equal(1, forced);
        // Asking for a unit or a skill id that does not exist throws at the call instead of
        // waiting for a later step.
        Assert.Throws<InvalidOperationException>(() => fight.ForceSkillUse(true, 7, "special", false, 1));
        Assert.Throws<InvalidOperationException>(() => left.AI.ForceSkillUse("nope", right));
    }

    [Fact]
    public void Visual_listeners_hear_events_after_the_fight_logic()
    {
        (var fight, var left, _) = Duel();
        var order = new List<string>();
        // The visual listener is added first on purpose: the order asserted below then comes from
        // the two event sets, not from the order of registration.
        fight.VisualEvents.UnitEnergyChanged.Add(_ => order.Add("view"));
        fight.Events.UnitEnergyChanged.Add(_ => order.Add("logic"));
        left.AddEnergy(5, true);
        Assert.Equal(new[] { "logic", "view" }, order);

        fight.ForceEnd();
        order.Clear();
        // After the end of the fight a dispatch reaches neither listener, so late events cannot
        // call into finished logic or views.
        fight.Events.UnitEnergyChanged.Dispatch(left);
        Assert.Empty(order);
    }
}

/// <summary>
/// Follows buffs from the pool through AddBuffToUnit to the target and back, and counts the random
/// draws that crowd control costs.
/// </summary>
public class BuffHandOverTests
{
    [Fact]
    public void A_refused_buff_and_its_children_go_back_to_the_pool_and_a_taken_one_brings_them_along()
    {
        var data = FightFixture.Data(6, new[] { FightFixture.Unit(1, 0) }, new[] { FightFixture.Unit(1, 1) });
        var fight = FightFixture.Started(data);
        var caster = fight.Teams[0][0];
        var target = fight.Teams[1][0];
        var skill = caster.SkillManager.List[0];
        var pool = fight.Factories.BuffFactory;

        // Creates a parent with one child linked to it. The child is reachable only through the
        // parent, so whoever takes or refuses the parent decides the fate of both.
        Buff Make()
        {
            var parent = pool.CreateBuff(TestBuffs.Data("parent", stat: "Armor"), skill, 10, 0);
            pool.CreateBuff(TestBuffs.Data("child", stat: "Dps"), skill, 5, 0).SetParentBuff(parent);
            return parent;
        }

        var refuse = true;
        // The listener reads refuse each time it is called, so changing the variable later turns
        // the same listener from refusing to accepting.
        fight.Events.UnitBeforeReceiveBuff.Add((_, _, answer) => answer.Dispatch("immune", !refuse));
        var refused = Make();
        Assert.False(skill.AddBuffToUnit(refused, target));
        Assert.True(refused.IsInPool);
        // A difference of 0 means that every buff taken from the pool is back, the child included.
        Assert.Equal(0, pool.GetDiff());

        refuse = false;
        Assert.True(skill.AddBuffToUnit(Make(), target));
        Assert.Equal(2, target.BuffManager.GetTotalBuffsCount());
        // The child's 5 comes on top of a base of 100, which shows that it acts on the target
        // although only the parent was handed over.
        Assert.Equal(105, target.GetTotalStatValue(StatName.Dps));
        target.BuffManager.RemoveAllBuffs(onlyDispellable: false);
        Assert.Equal(0, pool.GetDiff());
    }

    [Fact]
    public void Crowd_control_draws_a_resist_roll_and_fear_a_second_one()
    {
        var data = FightFixture.Data(6, new[] { FightFixture.Unit(1, 0) }, new[] { FightFixture.Unit(1, 1) });
        var fight = FightFixture.Started(data);
        var skill = fight.Teams[0][0].SkillManager.List[0];
        var target = fight.Teams[1][0];
        BuffData fear = new("fear", "Fear", "Buff", null, string.Empty, string.Empty, isCC: true, false, true, string.Empty, "Override", 0, 0, string.Empty, false, null);
        var plain = TestBuffs.Data("plain");
        var before = fight.Random.DrawCount;
        skill.AddBuffToUnit(fight.Factories.BuffFactory.CreateBuff(plain, skill, 0, 0), target);
        Assert.Equal(before, fight.Random.DrawCount);
        skill.AddBuffToUnit(fight.Factories.BuffFactory.CreateBuff(fear, skill, 0, 1000), target);
        // The plain buff drew nothing, so both draws belong to the fear. The number of draws
        // matters because each one moves the fight's random sequence for everything that follows.
        Assert.Equal(before + 2, fight.Random.DrawCount);
        Assert.True(target.Status.IsFeared);
    }
}
