using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

/// <summary>
/// What a fight's end leaves behind for the next fight of the same records on the same pools: nothing a fight of
/// new records on new pools would not have.
/// </summary>
public sealed class FightEndCarryTests
{
    private const int Steps = 40;

    // A1's aura marks both enemies with "neg" (tag tagN) as A1 joins, before A2's counting skill listens, so A2
    // counts them only once some buff or death changes. The end takes the marks off the enemies after A2 has
    // ended, so a skill that went on reacting after its unit ended would start its next fight counting.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_unit_ended_before_the_others_lose_their_buffs_fights_the_next_fight_as_a_new_unit(int fights)
    {
        var factories = new FightFactories();
        var records = Records();
        List<string> reused = null!;
        for (var i = 0; i < fights; i++)
        {
            foreach (var record in records)
            {
                record.Reset(null);
            }

            reused = Fight(records, factories, endEarly: i % 2 == 1);
        }

        var newRecords = Records();
        foreach (var record in newRecords)
        {
            record.Reset(null);
        }

        var fresh = Fight(newRecords, new FightFactories(), endEarly: (fights - 1) % 2 == 1);
        Assert.Equal(fresh, reused);
        Assert.Equal("A2:bf=0 B1:neg=1 B2:neg=1", fresh[0]);
    }

    [Fact]
    public void A_fights_end_gives_its_units_back_only_once_it_has_ended_them_all()
    {
        var factories = new FightFactories();
        var fight = FightFixture.Started(Data(Records()), factories);
        var free = factories.UnitFactory.GetTotalCount();
        var freeWhileEnding = new List<int>();
        fight.Events.UnitLostBuff.Add((_, _) => freeWhileEnding.Add(factories.UnitFactory.GetTotalCount()));

        fight.ForceEnd();

        // The enemies hold the aura's marks and lose them after the friends have ended.
        Assert.NotEmpty(freeWhileEnding);
        Assert.All(freeWhileEnding, n => Assert.Equal(free, n));
        Assert.Equal(free + 4, factories.UnitFactory.GetTotalCount());
        Assert.Equal(0, factories.UnitFactory.GetDiff());
    }

    // The stacks after each step; the fight then ends by a forced defeat or runs on until it ends.
    private static List<string> Fight(UnitData[] records, FightFactories factories, bool endEarly)
    {
        var fight = FightFixture.Started(Data(records), factories);
        var seen = new List<string>();
        for (var i = 0; i < Steps && !fight.FightData.IsFinished; i++)
        {
            var a2 = fight.GetUnit(records[1]);
            var b1 = fight.GetUnit(records[2]);
            var b2 = fight.GetUnit(records[3]);
            seen.Add($"A2:bf={a2.BuffManager.GetStackCount("bf", null)} B1:neg={b1.BuffManager.GetStackCount("neg", null)} B2:neg={b2.BuffManager.GetStackCount("neg", null)}");
            fight.Update(FightFixture.Step);
        }

        if (endEarly || !fight.FightData.IsFinished)
        {
            fight.ForceEnd();
        }

        return seen;
    }

    private static UnitData[] Records()
    {
        var a1 = KindFixture.Neutral(1, 0, hp: 1000, dps: 1);
        a1.Skills.Add(KindFixture.Row("aura", "LeaderAuraBuffForElement", KindTableFixture.Buff("neg", target: "Enemy")));
        var a2 = KindFixture.Neutral(2, 0, hp: 1000, dps: 1);
        a2.Skills.Add(KindFixture.Row("count", "BuffCountByBuffTag", "TriggerBuffTag=tagN;TriggerTeam=EnemyTeam;" + KindTableFixture.Buff()));
        return new[] { a1, a2, KindFixture.Neutral(1, 1, hp: 1000, dps: 1), KindFixture.Neutral(2, 1, hp: 1000, dps: 1) };
    }

    private static FightData Data(UnitData[] records)
    {
        var data = FightFixture.Data(7, records.Take(2), records.Skip(2));
        data.BuffDatas.Add(SkillsFixture.Row("bf", stat: "Dps"));
        data.BuffDatas.Add(SkillsFixture.Row("neg", stat: "Armor", positive: false, tags: "tagN"));
        return data;
    }
}
