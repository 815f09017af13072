/*
 * Pins down how a Stats table stores values, marks them as set, signals changes and resets, and
 * how a unit's totals follow its table. Add and Reset are heard by the listeners in
 * SignalStatChanged, while ResetAll works silently. A unit drops its remembered total through the
 * same signal, so the order in which listeners run decides what they read.
 */
using Brix.Fights.Tests.Skills;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class StatsTests
{
    [Fact]
    public void Fresh_table_reads_defaults_with_no_flags()
    {
        var s = new Stats();
        foreach (var n in Enum.GetValues<StatName>())
        {
            // TriggerChanceCoef starts at 1, yet that value must not count as set.
            Assert.Equal(n == StatName.TriggerChanceCoef ? 1 : 0, s.GetValue(n));
            Assert.False(s.IsSet(n));
        }
    }

    [Fact]
    public void Add_reset_and_reset_all_signal_as_described()
    {
        var s = new Stats();
        var signals = 0;
        s.SignalStatChanged.Add(_ => signals++);
        s.Add(StatName.Hp, 5);
        Assert.Equal((5.0, true, 1), (s.GetValue(StatName.Hp), s.IsSet(StatName.Hp), signals));
        s.Reset(StatName.Hp);
        Assert.Equal((0.0, false, 2), (s.GetValue(StatName.Hp), s.IsSet(StatName.Hp), signals));
        s.Add(StatName.Armor, 3);
        s.ResetAll();
        // The third signal came from adding Armor, so the unchanged count shows that ResetAll
        // raised none.
        Assert.Equal((0.0, 3), (s.GetValue(StatName.Armor), signals));
    }

    [Fact]
    public void A_units_totals_follow_its_table_and_its_listeners_hear_first()
    {
        var data = FightFixture.ThreeOnThree(2);
        data.BuffDatas.Add(SkillsFixture.Row("arm"));
        var fight = FightFixture.Started(data);
        var unit = fight.Teams[0][0];
        var heard = new List<string>();
        // The total is read in the middle of the change, so the checks after Add and Set also show
        // that this early read leaves no stale total behind.
        unit.Stats.SignalStatChanged.Add(n => heard.Add(n + " " + unit.GetTotalStatValue(StatName.Armor)));
        var before = unit.GetTotalStatValue(StatName.Armor);

        unit.Stats.Add(StatName.Armor, 7);
        Assert.Equal(before + 7, unit.GetTotalStatValue(StatName.Armor));
        unit.Stats.Set(StatName.Armor, before + 20);
        Assert.Equal(before + 20, unit.GetTotalStatValue(StatName.Armor));

        // A buff's change of its value reaches the unit's totals through the same way.
        unit.Stats.Set(StatName.Armor, before);
        unit.SkillManager.List[0].AddNewBuffToUnit(SkillsFixture.Entry("arm", 5), unit);
        var buffs = new List<Buff>();
        unit.BuffManager.GetBuffs("arm", null, buffs);
        var withBuff = unit.GetTotalStatValue(StatName.Armor);
        // The buff was added with 5, so raising it to 9 must lift the total by 4 once
        // OnStatChanged has passed the change on.
        buffs[0].StatValue = 9;
        buffs[0].OnStatChanged(StatName.Armor);
        Assert.Equal(withBuff + 4, unit.GetTotalStatValue(StatName.Armor));

        // The listener ran before the unit forgot its total, as the unit's own listener is the oldest.
        Assert.Equal("Armor " + before, heard[0]);
    }

    [Fact]
    public void Negative_hp_is_stored_as_zero_and_unknown_names_fail()
    {
        var s = new Stats { Hp = -3 };
        Assert.Equal(0, s.Hp);
        var e = Assert.Throws<InvalidOperationException>(() => s.Set("Lava", 1));
        Assert.Equal("Error Stats - missing StatName: Lava", e.Message);
        s.Set("Armor", 4);
        Assert.Equal(4, s.GetValue("Armor"));
    }

    [Fact]
    public void Reset_all_keeps_texts()
    {
        var s = new Stats();
        s.Set(StatName.Dps, 9, "nine");
        s.ResetAll();
        Assert.Equal(0, s.GetValue(StatName.Dps));
        Assert.False(s.IsSet(StatName.Dps));
        Assert.Equal("nine", s.Get(StatName.Dps).TextValue);
    }
    // A reset writes back only the entries written since the last one: each way of writing, on names below,
    // at and above the 64th, twice in a row, must leave the table as a fresh one.
    [Theory]
    [InlineData("Set", 1)]
    [InlineData("Set", 63)]
    [InlineData("Add", 64)]
    [InlineData("Reset", 64)]
    [InlineData("Value", 73)]
    [InlineData("Value", 5)]
    public void Reset_all_brings_every_written_entry_back_to_a_fresh_tables(string write, int index)
    {
        var s = new Stats();
        var fresh = new Stats();
        for (var round = 0; round < 2; round++)
        {
            // The second round takes the name just below, so an index of 64 also tries 63, on a
            // table that was already reset once.
            var name = (StatName)(index - round);
            switch (write)
            {
                case "Set":
                    s.Set(name, 7);
                    break;
                case "Add":
                    s.Add(name, 2);
                    break;
                case "Reset":
                    s.Add(name, 2);
                    s.Reset(name);
                    // The entry is written again after its own Reset, and ResetAll must still find
                    // this later write.
                    s.Get(name).Value = 4;
                    break;
                default:
                    // Writing Value on the entry does not go through the table's Set or Add, yet
                    // ResetAll must catch it too.
                    s.Get(name).Value = 3;
                    break;
            }

            // Without this check, a write that did nothing would let the comparison after ResetAll
            // pass.
            Assert.NotEqual((fresh.GetValue(name), fresh.IsSet(name)), (s.GetValue(name), s.IsSet(name)));
            s.ResetAll();
            foreach (var n in Enum.GetValues<StatName>())
            {
                Assert.Equal((fresh.GetValue(n), fresh.IsSet(n)), (s.GetValue(n), s.IsSet(n)));
            }
        }
    }
}
