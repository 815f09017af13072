/*
 * Covers edge cases of skill kinds that react to hits, stack limits, tags and transfers. Most
 * tests put one kind on A1 through KindTableFixture, cause the event it waits for and look at the
 * resulting state. The two tests on boosted stacks share ThreeBoostedStacks, which builds a
 * one-against-one fight of its own and returns it without running a step.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

public class MoreKindEdgeTests
{
    [Fact]
    public void An_enable_skill_trigger_switches_a_disabled_skill_back_on()
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "TriggerEnableSkill", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";SkillId=special"));
        // Disabled before the hit, so the 1 observed afterwards has to come from the trigger.
        f.Owner.SkillManager.List.First(s => s.Id == "special").Disable();
        f.BasicHit();
        Assert.Equal(1, f.Observe("A1:special"));
        Assert.Equal(1, f.Skill.UseCount);
    }

    [Fact]
    public void A_jump_lands_beyond_the_enemy_after_the_land_delay()
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "TriggerJumpStrike", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";JumpDistance=2000;JumpTargeting=Nearest;LandDelay=100"));
        // Picks the enemy with the smaller X as the nearest, which presumes that A1 stands to the
        // left of both.
        var enemy = f["B1"].Mover.X < f["B2"].Mover.X ? f["B1"] : f["B2"];
        f.BasicHit();
        // The landing lies 2000 past the enemy but never outside the stage: with a half width of
        // 50000, an enemy at 49000 would give 50000 and not 51000. The enemy's place is read
        // before the next step can move it.
        var expected = Math.Clamp(enemy.Mover.X + 2000, -f.Owner.Mover.HalfStageWidth, f.Owner.Mover.HalfStageWidth);
        // 100 ms in the air: still far from the landing after two steps of 40 ms, landed in the third (then free to walk on).
        f.Fight.Update(FightFixture.Step);
        f.Fight.Update(FightFixture.Step);
        Assert.True(Math.Abs(f.Owner.Mover.X - expected) > 10000);
        f.Fight.Update(FightFixture.Step);
        Assert.InRange(f.Owner.Mover.X, expected - 240, expected + 240);
    }

    /// <summary>A unit whose stacks are boosted (value × 3, time × 2) at their limit of 3, holding three stacks of 10 for 1000 ms.</summary>
    private static (Unit Me, Skill Giver) ThreeBoostedStacks()
    {
        // The kind sits on the unit that receives the stacks, while a skill of its enemy places
        // them. Both rows have to be in the data before the fight is started from it.
        var data = FightFixture.Data(3, new[] { KindFixture.Neutral(1, 0) }, new[] { KindFixture.Neutral(1, 1) });
        data.Team0[0].Skills.Add(KindFixture.Row("k", "BuffValueAndDurationModifierAtMaxStacks", "ModifiedBuffId=lim;DurationCoef=2;ValueCoef=3"));
        data.BuffDatas.Add(SkillsFixture.Row("lim", stat: "Dps", stack: "StackWithLimit", limit: 3));
        var fight = FightFixture.Started(data);
        var me = fight.Teams[0][0];
        var giver = fight.Teams[1][0].SkillManager.List[0];
        for (var i = 0; i < 3; i++)
        {
            // Two stacks stay below the limit; the third reaches it and turns all three into 10 ×
            // 3 = 30 for 1000 × 2 = 2000 ms. No step runs here, so the callers see durations from
            // which no time has passed.
            giver.AddNewBuffToUnit(SkillsFixture.Entry("lim", 10, duration: 1000), me);
        }

        return (me, giver);
    }

    [Fact]
    public void Stacks_at_their_limit_are_boosted_once_and_restored_when_one_goes()
    {
        var (me, _) = ThreeBoostedStacks();
        var stack = new List<Buff>();
        me.BuffManager.GetBuffs("lim", null, stack);
        Assert.All(stack, b => Assert.Equal(30, b.Value));
        Assert.All(stack, b => Assert.Equal(2000, b.Duration));

        me.BuffManager.RemoveOneStack(stack[0], onlyDispellable: false, returnToPool: true);
        // The list still holds the removed buff, which has gone back to the pool, so it is emptied
        // before it is filled again.
        stack.Clear();
        me.BuffManager.GetBuffs("lim", null, stack);
        Assert.Equal(2, stack.Count);
        // Two stacks are below the limit of 3, so both must drop from 30 to 10 and from 2000 to
        // 1000.
        Assert.All(stack, b => Assert.Equal(10, b.Value));
        Assert.All(stack, b => Assert.Equal(1000, b.Duration));
    }

    [Fact]
    public void A_stack_that_went_and_came_back_fresh_is_boosted_like_the_others()
    {
        var (me, giver) = ThreeBoostedStacks();

        // A boosted stack ends (a cleanse, its time) and a new one of 10 for 1000 ms takes its place.
        var stack = new List<Buff>();
        me.BuffManager.GetBuffs("lim", null, stack);
        me.BuffManager.RemoveOneStack(stack[0], onlyDispellable: false, returnToPool: true);
        // The removal has put the two remaining stacks back to 10 for 1000 ms, and this third one
        // reaches the limit again.
        giver.AddNewBuffToUnit(SkillsFixture.Entry("lim", 10, duration: 1000), me);

        stack.Clear();
        me.BuffManager.GetBuffs("lim", null, stack);
        Assert.Equal(3, stack.Count);
        // A result of 90 would mean that an older stack was boosted on top of its first boost; 10
        // would mean that the new one was left out.
        Assert.All(stack, b => Assert.Equal(30, b.Value));
        Assert.All(stack, b => Assert.Equal(2000, b.Duration));

        // Below the limit again every stack is back at 10 for its time left.
        me.BuffManager.RemoveOneStack(stack[0], onlyDispellable: false, returnToPool: true);
        stack.Clear();
        me.BuffManager.GetBuffs("lim", null, stack);
        Assert.All(stack, b => Assert.Equal(10, b.Value));
        Assert.All(stack, b => Assert.Equal(1000, b.Duration));
    }

    [Fact]
    public void A_tag_count_removes_stacks_when_the_tagged_buffs_go()
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "BuffCountByBuffTag", "TriggerBuffTag=tagN;TriggerTeam=EnemyTeam;" + KindTableFixture.Buff()));
        f.Fight.Update(FightFixture.Step);
        Assert.Equal(2, f.Observe("A1:bf"));
        // Taking the tagged buff from B1 alone must bring the count from 2 to 0, so both stacks
        // have to stem from what B1 carries.
        f["B1"].BuffManager.RemoveBuff("neg", null, false);
        f.Fight.Update(FightFixture.Step);
        Assert.Equal(0, f.Observe("A1:bf"));
    }

    [Fact]
    public void A_transfer_moves_all_stacks_of_the_targets_negative_buffs_to_the_own_unit()
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "TriggerTransferBuff", KindTableFixture.Trigger("DamageDealt", "Self", "Enemy") + ";BuffTransfer=;BuffType=OnlyNegative;TransferCount=2;BuffTransferSource=Target;BuffTransferTarget=Self"));
        KindFixture.StepUntil(f.Fight, () => f.Owner.AI.Target != null, 1000);
        // Stepping can end without a target, and the throw then names the reason instead of
        // letting a later line fail. The "giver" is the unit that loses the buffs.
        var giver = f.Owner.AI.Target ?? throw new Xunit.Sdk.XunitException("A1 never chose a target");
        f["A2"].SkillManager.List[0].AddNewBuffToUnit(SkillsFixture.Entry("neg", 0), giver);
        // Counted after A2 has added its stack, so that the number that has to arrive at A1
        // includes stacks the target may already have had.
        var stacks = giver.BuffManager.GetStackCount("neg", null);

        // A1's own basic hits fire the transfer once the stacks are a second old.
        KindFixture.StepUntil(f.Fight, () => f.Owner.BuffManager.GetStackCount("neg", null) > 0, 1000);

        Assert.Equal(0, giver.BuffManager.GetStackCount("neg", null));
        var moved = new List<Buff>();
        f.Owner.BuffManager.GetBuffs("neg", null, moved);
        Assert.Equal(stacks, moved.Count);
        // Moved buffs must be marked as transferred and count A1 as their caster, no longer the
        // unit that first placed them.
        Assert.All(moved, b => Assert.True(b.IsTransfered && b.Caster == f.Owner));
    }
}
