using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>A1's stacks of "bf" follow the living units it counts through deaths and a resurrection.</summary>
public class LivingUnitStackTests
{
    [Theory]
    // team, status words, stacks at the start, after B1 dies, after A2 dies too, after B1 is back
    [InlineData("EnemyTeam", "", 2, 1, 1, 2)]
    [InlineData("FriendTeam", "", 2, 2, 1, 1)]
    [InlineData("AnyTeam", "", 4, 3, 2, 3)]
    // Only B1 carries the tagged buff; it loses it with its other dispellable buffs when it dies.
    [InlineData("EnemyTeam", "tagN", 1, 0, 0, 0)]
    [InlineData("AnyTeam", "None", 4, 3, 2, 3)]
    public void Stacks_follow_the_counted_units(string team, string status, int atStart, int afterEnemyDeath, int afterFriendDeath, int afterRevival)
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "BuffCountByUnitCount", $"CountTeam={team};CountStatus={status};" + KindTableFixture.Buff()));
        Assert.Equal(atStart, f.Observe("A1:bf"));

        Kill(f, f["B1"]);
        Assert.Equal(afterEnemyDeath, f.Observe("A1:bf"));

        Kill(f, f["A2"]);
        Assert.Equal(afterFriendDeath, f.Observe("A1:bf"));

        // The resurrection is announced before its heal, so B1 counts from the next change on (here a buff B2 gets).
        f["B1"].Resurrect(f["B2"].SkillManager.List[0], 0.5);
        f.Fight.Update(FightFixture.Step);
        f["B2"].SkillManager.List[0].AddNewBuffToUnit(SkillsFixture.Entry("bf", 0), f["B2"]);
        Assert.Equal(afterRevival, f.Observe("A1:bf"));
    }

    [Fact]
    public void Stacks_taken_away_by_others_come_back_and_extra_ones_go()
    {
        var f = new KindTableFixture("A1", KindFixture.Row(KindTableFixture.Kind, "BuffCountByUnitCount", "CountTeam=EnemyTeam;CountStatus=;" + KindTableFixture.Buff()));
        var buffs = f.Owner.BuffManager;
        var stacks = new List<Buff>();
        buffs.GetBuffs("bf", null, stacks);
        buffs.RemoveOneStack(stacks[0], onlyDispellable: false, returnToPool: true);
        Assert.Equal(2, f.Observe("A1:bf"));

        // A stack from elsewhere: the next change brings the count back to the living enemies.
        f["A2"].SkillManager.List[0].AddNewBuffToUnit(SkillsFixture.Entry("bf", 0), f.Owner);
        Assert.Equal(2, f.Observe("A1:bf"));
        Kill(f, f["B2"]);
        Assert.Equal(1, f.Observe("A1:bf"));
    }

    private static void Kill(KindTableFixture f, Unit unit)
    {
        var r = unit.Damage(null, f["A1"].SkillManager.List[0], 1e9, f.Fight.Factories.DamageParametersFactory.GetDefault());
        f.Fight.Factories.DamageResultFactory.Return(r);
        Assert.False(unit.Status.Alive);
        f.Fight.Update(FightFixture.Step);
    }
}
