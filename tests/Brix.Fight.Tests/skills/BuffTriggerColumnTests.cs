/*
 * Takes the buff and trigger columns of a skill from text to typed data. Bind sets each column by
 * name on a Row, BuffEntries.Parse turns the comma lists into one entry per buff id, and
 * TriggerRecords.ToTriggerData builds a single trigger from the same row. The skill id is passed
 * along so that a parse error can name its source.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

public sealed class BuffTriggerColumnTests
{
    [Fact]
    public void Buff_and_trigger_columns_bind_by_name_and_parse_per_entry()
    {
        var data = new Row();
        // Items belong together by position: the second of every list goes to B, giving it value
        // 2, duration -1, not additive, a percentage and chance 0.5. FALSE shows that the case of
        // a boolean does not matter.
        Bind(data, ("BuffDistribution", "All"), ("BuffId", "A,B"), ("BuffValue", "1.5,2"), ("BuffDuration", "1000-2000,-1"), ("Additive", "true,FALSE"),
            ("BuffValueIsPercentage", "false,true"), ("Chance", "1,0.5"), ("BuffTarget", "Target,Self"), ("BuffTargetModifier", "None,All"),
            ("BuffTargeting", "None,Nearest"), ("BuffValueSource", "BuffValue,Stat"), ("BuffValueStat", "None,Dps"), ("BuffStatSource", "None,Self"),
            ("Trigger", "DamageDealt"), ("TriggerChance", "0.25"), ("TriggerSkillType", "Basic"), ("TriggerLimit", "-1"), ("TriggerDelay", "300"),
            ("TriggerTarget", "Enemy"), ("TriggerSource", "Self"), ("TriggerTargetStatus", "Stunned,Fire"));

        var buffs = BuffEntries.Parse(data, "g1");
        var trigger = TriggerRecords.ToTriggerData(data, "g1");

        Assert.Equal(BuffDistribution.All, BuffEntries.Distribution(data, "g1"));
        Assert.Equal(new[] { "A", "B" }, buffs.Select(b => b.Id));
        // A dash between two numbers makes a range, while a single number fills both ends. The
        // leading minus of -1 must not be read as a range.
        Assert.Equal((1000, 2000), (buffs[0].DurationMin, buffs[0].DurationMax));
        Assert.Equal((-1, -1), (buffs[1].DurationMin, buffs[1].DurationMax));
        Assert.False(buffs[1].Additive);
        Assert.True(buffs[1].ValueIsPercentage);
        Assert.Equal(0.5f, buffs[1].Chance);
        Assert.Equal(StatName.Dps, buffs[1].BuffValueStat);
        Assert.Equal(Trigger.DamageDealt, trigger.Trigger);
        Assert.Equal(300, trigger.TriggerDelay);
        Assert.Equal(TriggerSkillType.Basic, trigger.TriggerSkillType);
        Assert.True(trigger.TriggerTargetStatus.SetEquals(new[] { "Stunned", "Fire" }));
    }

    [Theory]
    [InlineData("BuffValue", "1", "column BuffValue has 1 entries for 2 buff ids")]
    [InlineData("BuffTarget", "Target,Sideways", "g2 buff 2 BuffTarget")]
    public void A_malformed_column_fails_naming_the_skill(string column, string text, string message)
    {
        var data = new Row();
        // The column under test is bound last, so its bad text overwrites the valid value set
        // earlier in the same call.
        Bind(data, ("BuffId", "A,B"), ("BuffValue", "1,2"), ("BuffDuration", "5,5"), ("Additive", "true,true"), ("BuffValueIsPercentage", "false,false"),
            ("Chance", "1,1"), ("BuffTarget", "Target,Self"), ("BuffTargetModifier", "None,None"), ("BuffTargeting", "None,None"),
            ("BuffValueSource", "BuffValue,BuffValue"), ("BuffValueStat", "None,None"), ("BuffStatSource", "None,None"), (column, text));

        // The exception type is left open and only the message is checked. Its buff number counts
        // from one: Sideways is the second item, hence buff 2.
        var e = Assert.ThrowsAny<Exception>(() => BuffEntries.Parse(data, "g2"));
        Assert.Contains(message, e.Message);
    }

    private static void Bind(object data, params (string Name, string Value)[] pairs)
    {
        foreach ((var name, var value) in pairs)
        {
            SkillDataBinder.SetValue(data, name, value);
        }
    }

    /// <summary>
    /// Adds nothing of its own, so each column bound above is found on the base class.
    /// </summary>
    private sealed class Row : TriggerBuffColumnsSkillData
    {
    }
}
