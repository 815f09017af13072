/*
 * Records in one list what the fight's own events and its VisualEvents announce about buffs, so
 * that their order can be compared. Fight logic has to hear a change first, and a view must not be
 * handed a buff that is already back in the pool.
 */
using QuillMoor.FightCore;
using static Brix.Fights.Tests.Skills.SkillsFixture;

namespace Brix.Fights.Tests.Skills;

public sealed class BuffViewSignalTests
{
    [Fact]
    public void A_view_hears_buff_changes_after_the_fight_logic_and_never_a_buff_back_in_its_pool()
    {
        var f = new SkillsFixture(Row("A", stack: "Stack"), Row("B", stack: "Stack"));
        var heard = new List<string>();
        var views = f.Fight.VisualEvents;
        // The view listeners are added before the logic ones, so the expected order cannot come
        // from the order of registration.
        views.UnitReceivedBuff.Add((u, b) => heard.Add($"view +{b.Id} {Who(f, u)} pooled:{b.IsInPool}"));
        views.UnitLostBuff.Add((u, b) => heard.Add($"view -{b.Id} {Who(f, u)} pooled:{b.IsInPool}"));

        // A rule of the fight that takes a B straight off again, back into its pool, while the gain is announced.
        f.Fight.Events.UnitReceivedBuff.Add((u, b) =>
        {
            heard.Add($"logic +{b.Id}");
            if (b.Id == "B")
            {
                // Runs while the gain is still being announced, so B is gone before the views have
                // their turn.
                u.BuffManager.RemoveOneStack(b, onlyDispellable: false, returnToPool: true);
            }
        });
        f.Fight.Events.UnitLostBuff.Add((_, b) => heard.Add($"logic -{b.Id}"));

        Assert.True(f.Give(Entry("A", 1)));
        Assert.True(f.Give(Entry("B", 1)));
        Assert.True(f.Give(Entry("A", 2)));
        var first = f.Stack(f.Enemy, "A", f.Me)[0];
        f.Enemy.BuffManager.RemoveOneStack(first, onlyDispellable: false, returnToPool: true);

        // B has no view gain, only a view loss, and even there pooled is False: the buff goes back
        // to its pool after the views have heard of the loss.
        Assert.Equal(
            new[]
            {
                "logic +A", "view +A enemy pooled:False",
                "logic +B", "logic -B", "view -B enemy pooled:False",
                "logic +A", "view +A enemy pooled:False",
                "logic -A", "view -A enemy pooled:False",
            },
            heard);
    }

    private static string Who(SkillsFixture f, Unit unit) => unit == f.Enemy ? "enemy" : unit == f.Me ? "me" : "other";
}
