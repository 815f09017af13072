/*
 * Checks kinds tied to projectiles and special skills by letting a single attacker fight until an
 * awaited event has happened. Ranged builds the fight with the kind under test on the owner; each
 * test then adds event handlers that collect hits, misses or released projectiles and steps with
 * StepUntil. Handlers have to be added before the stepping, because they see only what happens
 * afterwards. The volley validation is the exception and needs no fight.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>Kinds that follow the owner's basic projectiles, in stepped fights of one ranged attacker.</summary>
public class ProjectileKindTests
{
    /// <summary>
    /// The enemies have 1e9 hit points and no dps, so they outlast the hits and do not wear the
    /// owner down. A hit chance of 0 makes the owner miss from the start.
    /// </summary>
    private static (Fight Fight, Unit Owner, Unit[] Enemies) Ranged(SkillData kind, int enemies = 1, double hitChance = 1)
    {
        var owner = KindFixture.Neutral(1, 0, dps: 100, range: 60000);
        owner.HitChance = hitChance;
        owner.Skills.Add(kind);
        var right = Enumerable.Range(1, enemies).Select(i =>
        {
            var d = KindFixture.Neutral(i, 1, hp: 1e9, dps: 0);
            d.Skills.RemoveAt(1);
            return d;
        }).ToList();
        // The kind was appended at the end, so index 1 is still a skill the neutral unit came
        // with, and the kind stays.
        owner.Skills.RemoveAt(1);
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { owner }, right));
        return (fight, fight.GetUnit(owner), right.Select(fight.GetUnit).ToArray());
    }

    /// <summary>
    /// With HitNumber 3 and nine hits, the repeating kind answers hits 3, 6 and 9, while the other
    /// answers only hit 3.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 3)]
    [InlineData(false, 9, 1)]
    public void Every_nth_basic_projectile_deals_its_damage_again(bool repeat, int basics, int expectedBonus)
    {
        var kind = KindFixture.Row("k", "BasicAttackHitNumberDamage", "DamageCoef=0.5;HitNumber=3;RepeatAttack=" + repeat);
        (var fight, var owner, _) = Ranged(kind);
        var bonus = new List<double>();
        var basicHits = new List<double>();
        fight.Events.SkillDealtDamage.Add((s, r) =>
        {
            if (s.Id == "k")
            {
                bonus.Add(r.FinalDamage);
            }
            else if (s is BasicAttackSkill && s.Unit == owner)
            {
                basicHits.Add(r.FinalDamage);
            }
        });

        // Stops as soon as the ninth hit is seen, so the bonus belonging to that hit must have
        // been dealt by then too.
        KindFixture.StepUntil(fight, () => basicHits.Count >= basics);

        Assert.Equal(basics, basicHits.Count);
        Assert.Equal(expectedBonus, bonus.Count);
        // Each bonus is half of the third basic hit; comparing all of them with that one hit works
        // because the basic hits deal equal damage.
        Assert.All(bonus, b => Assert.Equal(basicHits[2] * 0.5, b));
    }

    [Fact]
    public void A_mark_on_a_missed_projectile_does_not_follow_the_pooled_projectile_into_later_flights()
    {
        // HitNumber 1 without repeat marks the very first projectile and no later one, so any
        // bonus in this test would come from a mark that was left over.
        var kind = KindFixture.Row("k", "BasicAttackHitNumberDamage", "DamageCoef=0.5;HitNumber=1;RepeatAttack=false");
        (var fight, var owner, _) = Ranged(kind, hitChance: 0);
        var missed = 0;
        var basicHits = 0;
        var bonus = 0;
        fight.Events.UnitMissed.Add((u, _, _) => missed += u == owner ? 1 : 0);
        fight.Events.SkillDealtDamage.Add((s, _) =>
        {
            bonus += s.Id == "k" ? 1 : 0;
            basicHits += s is BasicAttackSkill && s.Unit == owner ? 1 : 0;
        });

        KindFixture.StepUntil(fight, () => missed >= 1);
        // The stat is cached, so setting it is followed by dropping the cached value; otherwise
        // the owner could go on missing with the old chance of 0.
        owner.Stats.Set(StatName.HitChance, 1);
        owner.InvalidateStatCache(StatName.HitChance);
        // Five hits give the pool the chance to hand out the projectile that missed.
        KindFixture.StepUntil(fight, () => basicHits >= 5);

        Assert.Equal(5, basicHits);
        Assert.Equal(0, bonus);
    }

    [Fact]
    public void A_volley_sends_the_basic_targets_share_first_then_the_next_target_and_boosts_the_basic_hit()
    {
        var kind = KindFixture.Row("k", "Multishot", "DamageCoef=2;BonusProjectiles=3;ProjectilesDelay=1000;Chance=1;NumberOfTargets=2;ProjectileTargeting=Farthest;ProjectileDistribution=2,1");
        (var fight, var owner, var enemies) = Ranged(kind, enemies: 2);
        var volley = new List<Unit>();
        var basicDamage = new List<double>();
        // Keeps the targets in order of release, since the test is about who is shot at first and
        // not only how often.
        fight.Events.UnitReleasedProjectile.Add((u, p) =>
        {
            if (p.Skill is MultishotSkill)
            {
                volley.Add(p.TargetUnit!);
            }
        });
        fight.Events.SkillDealtDamage.Add((s, r) =>
        {
            if (s is BasicAttackSkill && s.Unit == owner)
            {
                basicDamage.Add(r.FinalDamage);
            }
        });

        // Waits for both lists, as the volley's last projectile and the first basic hit need not
        // come in the same step.
        KindFixture.StepUntil(fight, () => volley.Count >= 3 && basicDamage.Count >= 1);

        var nearest = enemies.OrderBy(e => FightHelper.GetUnitDistance(owner, e)).First();
        var farthest = enemies.Single(e => e != nearest);
        // The distribution 2,1 sends two projectiles to the basic attack's target, the nearest
        // enemy, and one to the other. Take(3) leaves out projectiles of a later volley, which may
        // have begun by then.
        Assert.Equal(new[] { nearest, nearest, farthest }, volley.Take(3));
        // DamageCoef=2 doubles the basic hit itself.
        Assert.Equal(owner.GetBasicAttackDamage() * 2, basicDamage[0], 6);
    }

    [Fact]
    public void With_no_second_enemy_the_last_volley_projectile_is_not_fired_and_the_use_is_counted()
    {
        var kind = KindFixture.Row("k", "Multishot", "DamageCoef=1;BonusProjectiles=3;ProjectilesDelay=0;Chance=1;NumberOfTargets=2;ProjectileTargeting=Farthest;ProjectileDistribution=2,1");
        (var fight, var owner, _) = Ranged(kind, enemies: 1);
        var volley = 0;
        var uses = 0;
        fight.Events.UnitReleasedProjectile.Add((_, p) => volley += p.Skill is MultishotSkill ? 1 : 0);
        fight.Events.UnitUsedSkill.Add((_, s, _) => uses += s is MultishotSkill ? 1 : 0);

        KindFixture.StepUntil(fight, () => uses >= 1);

        // Two of the three projectiles belong to the only enemy; the third has no one to fly at.
        Assert.Equal(2, volley);

        // One use for the projectile that found no target, one for the end of the volley.
        Assert.Equal(2, KindFixture.Skill<MultishotSkill>(owner).UseCount);
    }

    /// <summary>
    /// The first row has one distribution entry for two targets, although its sum of 3 fits the
    /// projectiles. The second has two entries, but 2 + 1 = 3 does not match 4 projectiles.
    /// </summary>
    [Theory]
    [InlineData("NumberOfTargets=2;BonusProjectiles=3;ProjectileDistribution=3", "must equal Distribution count")]
    [InlineData("NumberOfTargets=2;BonusProjectiles=4;ProjectileDistribution=2,1", "must equal the Distribution sum")]
    public void A_volley_whose_distribution_does_not_add_up_is_refused(string pairs, string message)
    {
        var data = KindFixture.Row("k", "Multishot", "DamageCoef=1;ProjectilesDelay=0;Chance=1;ProjectileTargeting=Farthest;" + pairs);
        // The row is parsed without complaint; it is SetData that refuses it, so no fight is
        // needed.
        var e = Assert.Throws<ArgumentException>(() => new MultishotSkill().SetData(data));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_special_hit_deals_the_casters_stat_times_the_coefficient_once_its_projectile_lands()
    {
        var kind = KindFixture.Row("k", "DamageBasedOnStat", "EnergyCost=100;ActionTime=100;FinishTime=100;Target=Enemy;Targeting=Nearest;StatForValue=MaxHp;ValueCoef=0.25;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=Off;DefaultArmorPenetration=0");
        (var fight, var owner, var enemies) = Ranged(kind);
        var hits = new List<(double Damage, Unit? Target)>();
        fight.Events.SkillDealtDamage.Add((s, r) =>
        {
            if (s.Id == "k")
            {
                hits.Add((r.FinalDamage, r.Target));
            }
        });
        var skill = KindFixture.Skill<DamageBasedOnStatSkill>(owner);
        // Used directly, so the test does not depend on when the owner would choose the skill by
        // itself.
        skill.Use(enemies[0]);

        KindFixture.StepUntil(fight, () => hits.Count >= 1);

        Assert.Single(hits);
        // MaxHp 1000 × 0.25 = 250; the owner's Dps of 100 plays no part, and Crit=Off keeps the
        // number exact.
        Assert.Equal(250, hits[0].Damage);
        Assert.Equal(enemies[0], hits[0].Target);
    }

    [Fact]
    public void A_mind_control_hands_the_target_to_the_caster()
    {
        var kind = KindFixture.Row("k", "MindControl", "EnergyCost=100;ActionTime=40;FinishTime=100;Target=Enemy;Targeting=Nearest;Distance=500");
        (var fight, var owner, var enemies) = Ranged(kind);
        KindFixture.Skill<MindControlSkill>(owner).Use(enemies[0]);

        var before = enemies[0].Team;

        // The target stands past the caster by more than the distance, so it changes side at its next step.
        KindFixture.StepUntil(fight, () => enemies[0].Team != before, 20);

        Assert.Equal(owner.Team, enemies[0].Team);
        // Control is over once the target has changed side, so no controller may remain on it.
        Assert.Null(enemies[0].Status.MindControlledBy);
    }
}
