/*
 * Runs one table of cases against a started fight of three friends and four enemies. Each case
 * places the units, sets their hit points, marks some as killed by announced damage and hides
 * others, and then names the index that must be chosen. FightHelper.GetTarget and the unit's AI
 * both have to give that unit without a random draw. Except for Target.Friend, the same rule over
 * a copied candidate list must agree as well.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

/// <summary>
/// A skill's own rule choosing among the enemies or the friends of a fixed small fight: ties go to the first in
/// team order, units the announced damage kills are passed over until nobody else is left, untargetable units are
/// never chosen, and a friend is another unit while there is one.
/// </summary>
public class TeamTargetChoiceTests
{
    /// <summary>
    /// Built anew for each case, because xUnit creates a new instance every time, so marks and
    /// hiding buffs do not carry over.
    /// </summary>
    private readonly Fight _fight;
    private readonly Unit _me;

    public TeamTargetChoiceTests()
    {
        // Elements and professions are spread so that class rules have none, one or two matches:
        // two enemy Rangers, one enemy Mage, and a Metal enemy that is also a Ranger. The
        // chooser's two friends are a Mage and a Ranger, so the Warrior case among friends comes
        // back to the chooser.
        var data = FightFixture.Data(
            5,
            new[]
            {
                FightFixture.Unit(1, 0, element: "Fire"),
                FightFixture.Unit(2, 0, element: "Water", profession: "Mage"),
                FightFixture.Unit(3, 0, element: "Metal", profession: "Ranger"),
            },
            new[]
            {
                FightFixture.Unit(1, 1, element: "Water"),
                FightFixture.Unit(2, 1, element: "Metal", profession: "Ranger"),
                FightFixture.Unit(3, 1, element: "Fire", profession: "Ranger"),
                FightFixture.Unit(4, 1, element: "Sun", profession: "Mage"),
            });
        _fight = FightFixture.Started(data);
        _me = _fight.Teams[0][0];
    }

    // The side's team in order (the chooser first among friends): positions, hit points of 1000, which ones the
    // announced damage kills and which are untargetable (one bit each), and the index chosen (-1 for nobody).
    [Theory]
    [InlineData(Targeting.Nearest, Target.Enemy, new[] { 300, -300, 500, 900 }, new[] { 1000, 1000, 1000, 1000 }, 0, 0, 0)]
    [InlineData(Targeting.Nearest, Target.Enemy, new[] { 300, -300, 500, 900 }, new[] { 1000, 1000, 1000, 1000 }, 0b0001, 0, 1)]
    [InlineData(Targeting.Nearest, Target.Enemy, new[] { 300, -300, 500, 900 }, new[] { 1000, 1000, 1000, 1000 }, 0b1111, 0, 0)]
    [InlineData(Targeting.Nearest, Target.Enemy, new[] { 300, -300, 500, 900 }, new[] { 1000, 1000, 1000, 1000 }, 0, 0b0001, 1)]
    [InlineData(Targeting.Farthest, Target.Enemy, new[] { 300, -900, 500, 900 }, new[] { 1000, 1000, 1000, 1000 }, 0, 0, 1)]
    [InlineData(Targeting.Farthest, Target.Enemy, new[] { 300, -900, 500, 900 }, new[] { 1000, 1000, 1000, 1000 }, 0b0010, 0, 3)]
    [InlineData(Targeting.LowestHp, Target.Enemy, new[] { 100, 200, 300, 400 }, new[] { 400, 200, 200, 900 }, 0, 0, 1)]
    [InlineData(Targeting.LowestHp, Target.Enemy, new[] { 100, 200, 300, 400 }, new[] { 400, 200, 200, 900 }, 0b0010, 0, 2)]
    [InlineData(Targeting.LowestHp, Target.Enemy, new[] { 100, 200, 300, 400 }, new[] { 400, 200, 200, 900 }, 0b1111, 0, 1)]
    [InlineData(Targeting.LowestHp, Target.Enemy, new[] { 100, 200, 300, 400 }, new[] { 400, 200, 200, 900 }, 0b0001, 0b1110, 0)]
    [InlineData(Targeting.LowestHpPercentage, Target.Enemy, new[] { 100, 200, 300, 400 }, new[] { 400, 300, 300, 900 }, 0b0001, 0b0100, 1)]
    [InlineData(Targeting.HighestHp, Target.Enemy, new[] { 100, 200, 300, 400 }, new[] { 400, 900, 900, 200 }, 0, 0, 1)]
    [InlineData(Targeting.HighestHp, Target.Enemy, new[] { 100, 200, 300, 400 }, new[] { 400, 900, 900, 200 }, 0b0010, 0, 2)]
    [InlineData(Targeting.HighestHp, Target.Enemy, new[] { 100, 200, 300, 400 }, new[] { 400, 900, 900, 200 }, 0b0110, 0b1000, 0)]
    [InlineData(Targeting.Ranger, Target.Enemy, new[] { 100, -600, 600, 50 }, new[] { 1000, 1000, 1000, 1000 }, 0, 0, 1)]
    [InlineData(Targeting.Ranger, Target.Enemy, new[] { 100, -600, 600, 50 }, new[] { 1000, 1000, 1000, 1000 }, 0b0010, 0, 2)]
    [InlineData(Targeting.Ranger, Target.Enemy, new[] { 100, -600, 600, 50 }, new[] { 1000, 1000, 1000, 1000 }, 0b0110, 0, 1)]
    [InlineData(Targeting.Ranger, Target.Enemy, new[] { 100, -600, 600, 50 }, new[] { 1000, 1000, 1000, 1000 }, 0, 0b0110, -1)]
    [InlineData(Targeting.Mage, Target.Enemy, new[] { 100, -600, 600, 50 }, new[] { 1000, 1000, 1000, 1000 }, 0, 0, 3)]
    [InlineData(Targeting.Sun, Target.Enemy, new[] { 100, -600, 600, 50 }, new[] { 1000, 1000, 1000, 1000 }, 0b1000, 0, 3)]
    [InlineData(Targeting.Metal, Target.Enemy, new[] { 100, -600, 600, 50 }, new[] { 1000, 1000, 1000, 1000 }, 0, 0b0010, -1)]
    [InlineData(Targeting.LowestHp, Target.Friend, new[] { 0, 400, -400 }, new[] { 100, 500, 500 }, 0, 0, 1)]
    [InlineData(Targeting.LowestHp, Target.Friend, new[] { 0, 400, -400 }, new[] { 100, 500, 500 }, 0, 0b110, 0)]
    [InlineData(Targeting.LowestHp, Target.Friend, new[] { 0, 400, -400 }, new[] { 100, 500, 300 }, 0b110, 0, 0)]
    [InlineData(Targeting.LowestHp, Target.Friend, new[] { 0, 400, -400 }, new[] { 100, 500, 300 }, 0b111, 0, 2)]
    [InlineData(Targeting.LowestHp, Target.OnlyFriend, new[] { 0, 400, -400 }, new[] { 100, 500, 500 }, 0, 0, 0)]
    [InlineData(Targeting.HighestHp, Target.Friend, new[] { 0, 400, -400 }, new[] { 100, 900, 300 }, 0b010, 0, 2)]
    [InlineData(Targeting.HighestHp, Target.Friend, new[] { 0, 400, -400 }, new[] { 100, 900, 300 }, 0, 0b010, 2)]
    [InlineData(Targeting.Nearest, Target.Friend, new[] { 0, 400, -400 }, new[] { 1000, 1000, 1000 }, 0, 0, 1)]
    [InlineData(Targeting.Farthest, Target.OnlyFriend, new[] { 0, 400, -400 }, new[] { 1000, 1000, 1000 }, 0, 0, 1)]
    [InlineData(Targeting.Mage, Target.Friend, new[] { 0, 400, -400 }, new[] { 1000, 1000, 1000 }, 0b010, 0, 1)]
    [InlineData(Targeting.Warrior, Target.Friend, new[] { 0, 400, -400 }, new[] { 1000, 1000, 1000 }, 0, 0, 0)]
    public void A_rule_chooses_the_first_best_targetable_candidate(Targeting rule, Target side, int[] positions, int[] hitPoints, int marked, int hidden, int expected)
    {
        // Target.Friend and Target.OnlyFriend both read team 0, where index 0 is the chooser
        // itself.
        var team = _fight.Teams[side == Target.Enemy ? 1 : 0];
        _me.Mover.X = 0;
        // The arrays need an entry for each unit of the side, four for enemies and three for
        // friends; a shorter one would throw here.
        for (var i = 0; i < team.Count; i++)
        {
            var u = team[i];
            u.Mover.X = positions[i];
            u.Stats.Set(StatName.Hp, hitPoints[i]);
            // Bit i belongs to unit i. For LowestHp with 400, 200, 200, 900 and 0b0010, enemy 1 is
            // passed over and enemy 2 wins with the same 200. With 0b1111 nobody is left, so the
            // marks are dropped and enemy 1 wins again.
            if ((marked & (1 << i)) != 0)
            {
                u.IncomingDamageManager.AddDamage(_me, 1e9);
            }

            // Hiding is stricter than marking: with both Rangers hidden the answer is null, while
            // with both marked the first of them is still chosen.
            if ((hidden & (1 << i)) != 0)
            {
                Hide(u);
            }
        }

        // Read after the set-up and compared after both choices, so the check covers exactly these
        // two calls.
        var draws = _fight.Random.DrawCount;
        var chosen = FightHelper.GetTarget(_me, rule, side, true, null, null);
        // Among friends with 100, 500, 300, marking both others leaves the chooser at index 0.
        // Marking all three drops the marks, and the friend with 300 at index 2 is chosen.
        Assert.Same(expected < 0 ? null : team[expected], chosen);
        Assert.Same(chosen, _me.AI.GetTarget(side, rule));
        Assert.Equal(draws, _fight.Random.DrawCount);

        // The same choice by the rule over a copy of the whole side's candidates, as skills with a list of their own make it.
        if (side != Target.Friend)
        {
            // Target.Friend is left out because a plain copy includes the chooser: with 100, 500,
            // 500 it would win there, while the friend rule must give index 1.
            var copy = new List<Unit>(_fight.GetTargetables(side == Target.Enemy ? 1 : 0));
            // GetTargetFrom does not retry by itself, so the second pass without kill prediction
            // is written out here.
            Assert.Same(chosen, FightHelper.GetTargetFrom(_me, copy, rule, true, null, null) ?? FightHelper.GetTargetFrom(_me, copy, rule, false, null, null));
        }
    }

    /// <summary>
    /// Makes a unit untargetable the way the fight does it, through a buff with that code, created
    /// from the unit's own skill.
    /// </summary>
    private void Hide(Unit unit)
    {
        var skill = unit.SkillManager.List[0];
        var buff = _fight.Factories.BuffFactory.CreateBuff(TestBuffs.Data("hidden", code: "Untargetable"), skill, 0, 10_000);
        unit.BuffManager.AddBuff(buff);
        // Stops the case at once if the buff did not take effect, instead of letting it fail later
        // as a wrong choice.
        Assert.True(unit.Status.IsUntargetable);
    }
}
