/*
 * Chain builds a fight with one caster and three enemies, fires the chain special at the first
 * enemy and returns the hits in the order they were signalled. The tests vary only the number of
 * jumps and whether the start unit is skipped, then compare units and amounts.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>A chain special on one caster against three enemies; the amounts each hit asks for are recorded.</summary>
public class ChainKindTests
{
    private static List<(Unit Unit, double Asked)> Chain(bool ignoreFirst, int jumps, out Unit first)
    {
        var caster = KindFixture.Neutral(1, 0, hp: 800, range: 60000);
        caster.Skills.RemoveAt(1);
        caster.Skills.Add(KindFixture.Row("chain", "ChainBasedOnStat", $"EnergyCost=100;ActionTime=40;FinishTime=40;Target=Enemy;Targeting=Nearest;BaseJumpCoef=1;JumpCoef=0.5;NumberOfJumps={jumps};CanHitSameAgain=false;IgnoreFirst={ignoreFirst};Heal=false;Chance=1;JumpTeam=EnemyTeam;JumpTargeting=Nearest;PreferringNonHitTarget=false;ValueCoef=0.125;StatForValue=MaxHp;SpecialStatSource=Self;TargetTeam=EnemyTeam;Crit=Off;DefaultArmorPenetration=0"));
        UnitData[] enemies = { KindFixture.Neutral(1, 1, hp: 1e6), KindFixture.Neutral(2, 1, hp: 1e6), KindFixture.Neutral(3, 1, hp: 1e6) };
        var fight = FightFixture.Started(FightFixture.Data(4, new[] { caster }, enemies));
        var me = fight.GetUnit(caster);
        var asked = new List<(Unit, double)>();
        // Listening starts before the skill is used so that no hit is missed, and the id filter
        // keeps other skills' damage out.
        fight.Events.SignalDamageStarted.Add((target, _, skill, _, r) =>
        {
            if (skill.Id == "chain")
            {
                asked.Add((target, r.BaseDamage));
            }
        });
        first = fight.GetUnit(enemies[0]);
        KindFixture.Skill<ChainBasedOnStatSkill>(me).Use(first);
        // Stepping stops once a hit is recorded, so the whole chain has to land within that same
        // update.
        KindFixture.StepUntil(fight, () => asked.Count > 0, 20);
        return asked;
    }

    [Fact]
    public void Each_unit_of_the_chain_asks_for_half_the_one_before()
    {
        // MaxHp 800 times 0.125 is 100, and the start unit is already asked for half of it: 50,
        // then 25 and 12.5.
        var asked = Chain(ignoreFirst: false, jumps: 2, out var first);
        Assert.Equal(new[] { 50, 25, 12.5 }, asked.Select(a => a.Asked));
        Assert.Equal(first, asked[0].Unit);
        Assert.Equal(3, asked.Select(a => a.Unit).Distinct().Count());
    }

    [Fact]
    public void With_ignore_first_the_start_unit_takes_nothing_and_the_first_jump_already_halves()
    {
        // The skipped unit uses up no halving, so the first unit jumped to is asked for 50, not
        // 25.
        var asked = Chain(ignoreFirst: true, jumps: 2, out var first);
        Assert.DoesNotContain(asked, a => a.Unit == first);
        Assert.Equal(50, asked[0].Asked);
    }

    [Fact]
    public void Jumps_that_find_nobody_hit_nothing()
    {
        // Five jumps are allowed, but no unit may be hit twice, so the three enemies end the
        // chain.
        var asked = Chain(ignoreFirst: false, jumps: 5, out _);
        Assert.Equal(3, asked.Count);
    }
}
