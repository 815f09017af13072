/*
 * Each case builds a BuffKindFight, puts a targeting buff on a unit and checks which enemy an AI
 * then chooses. Every choice goes through Pick, which asks for the nearest enemy, so an answer
 * other than B shows a buff overriding that default. The two facts cover several such buffs at
 * once: preferences on the chooser, then forced focus on its enemies.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Buffs.Kinds;

/// <summary>Targeting kinds: whom the holder's AI picks for a skill aimed at the nearest enemy.</summary>
public sealed class TargetingKindTests
{
    /// <summary>
    /// A setup such as "S.Silence" marks unit S with a buff of type Silence before the choice; an
    /// empty setup marks nobody.
    /// </summary>
    public static TheoryData<string, string, string, string> Rows => new()
    {
        // code, holder, setup, expected target (B nearest; R a water ranger with 500 Hp; S a sun support with Dps 300, farthest)
        { "BaseTargetingBuff", "A", "", "B" },
        { "TargetingFarthest", "A", "", "S" },
        { "TargetingBuffHighestDps", "A", "", "S" },
        { "TargetingBuffLowestHp", "A", "", "R" },
        { "TargetingBuffNearestRanger", "A", "", "R" },
        { "TargetingBuffNearestSupport", "A", "", "S" },
        { "TargetingBuffElementalAdvantage", "L", "", "R" },
        { "FocusSilencedAndThenStunned", "A", "S.Silence", "S" },
        { "FocusSilencedAndThenStunned", "A", "R.Stun", "R" },
        { "ForceFocusOnSelf", "R", "", "R" },
        { "Untargetable", "B", "", "R" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_holder_or_its_enemies_pick_the_expected_target(string code, string holder, string setup, string expected)
    {
        var f = new BuffKindFight();
        if (setup.Length > 0)
        {
            var marked = HitKindTests.UnitOf(f, setup[..1]);
            f.Give(marked, f.Row("Buff", type: setup[2..], positive: false), 0, caster: f.L);
        }

        // A holder of team 0 gets the buff as positive and chooses for itself. For any other
        // holder it is negative and A chooses, so "Untargetable" on B moves A's choice to R.
        var unit = HitKindTests.UnitOf(f, holder);
        Assert.NotNull(f.Give(unit, f.Row(code, positive: unit.Team == 0), 0));
        var chooser = unit.Team == 0 ? unit : f.A;

        Assert.Same(HitKindTests.UnitOf(f, expected), Pick(chooser));
    }

    [Fact]
    public void Preferences_are_tried_in_order_of_addition_and_a_removed_one_leaves_the_list()
    {
        // With R a warrior no enemy suits the ranger preference, so the later one decides.
        var f = new BuffKindFight();
        var ranger = f.Give(f.A, f.Row("TargetingBuffNearestRanger"), 0, caster: f.L)!;
        f.Give(f.A, f.Row("TargetingBuffLowestHp"), 0);
        f.R.ProfessionType = ProfessionType.Warrior;
        f.B.Stats.Hp = 100;
        Assert.Same(f.B, Pick(f.A));

        f.R.ProfessionType = ProfessionType.Ranger;
        Assert.Same(f.R, Pick(f.A));

        f.A.BuffManager.RemoveBuff(ranger);
        Assert.Same(f.B, Pick(f.A));
    }

    [Fact]
    public void The_enemy_forced_last_is_attacked_and_the_other_once_its_buff_ends()
    {
        // Removing S's buff leaves R's in force, so A turns to R and not to the nearer B.
        var f = new BuffKindFight();
        f.Give(f.R, f.Row("ForceFocusOnSelf"), 0);
        var last = f.Give(f.S, f.Row("ForceFocusOnSelf"), 0)!;
        Assert.Same(f.S, Pick(f.A));

        f.S.BuffManager.RemoveBuff(last);
        Assert.Same(f.R, Pick(f.A));
    }

    private static Unit? Pick(Unit chooser) => chooser.AI is DoubleSkillAI ai ? ai.GetTarget(Target.Enemy, Targeting.Nearest) : null;
}
