/*
 * These tests check the path from a kind's name and text columns to its data and skill objects.
 * KindNames finds the kinds by reflection and feeds them to the registration theory, which creates
 * both objects by name. The remaining tests parse TriggerBuff rows through KindFixture.Row and
 * expect bad columns to throw there, before any fight exists.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills.Kinds;

public class KindRowTests
{
    public static TheoryData<string> KindNames()
    {
        var data = new TheoryData<string>();
        // A kind is a concrete Skill subclass with a parameterless constructor and a sibling type
        // named after it plus "Data". The ordinal sort keeps the order of the cases stable.
        foreach (var t in typeof(SkillKindsCatalog).Assembly.GetTypes()
            .Where(t => t.Namespace == "QuillMoor.FightCore" && !t.IsAbstract && t.IsSubclassOf(typeof(Skill)) && t.GetConstructor(Type.EmptyTypes) != null)
            .Where(t => t.Name.EndsWith("Skill", StringComparison.Ordinal) && t.Assembly.GetType(t.FullName + "Data") != null)
            .OrderBy(t => t.Name, StringComparer.Ordinal))
        {
            data.Add(t.Name[..^"Skill".Length]);
        }

        return data;
    }

    [Fact]
    public void Every_kind_of_the_sheets_is_registered()
    {
        // This is a floor on the classes found by reflection, so a filter that stops matching
        // shows up here while added kinds do not break it. Registration itself is checked by the
        // next theory.
        Assert.True(KindNames().Count >= 58);
    }

    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_kind_name_on_a_row_gives_data_and_a_skill_of_that_kind(string kind)
    {
        var data = QuillMoor.FightCore.SkillKinds.CreateData(kind) ?? throw new Xunit.Sdk.XunitException(kind + " is not registered");
        Assert.Equal(kind + "SkillData", data.GetType().Name);
        Assert.Equal(kind + "Skill", QuillMoor.FightCore.SkillKinds.CreateSkillFor(data)!.GetType().Name);
    }

    [Theory]
    [InlineData("BuffValue=5;BuffDuration=1000", "BuffId=a,b", "BuffValue")]
    [InlineData("BuffValue=5,5;BuffDuration=-1-5", "BuffId=a,b", "-1-5")]
    [InlineData("BuffValue=5;BuffDuration=1000;BuffTarget=Nobody", "BuffId=a", "Nobody")]
    public void A_buff_column_short_of_entries_or_malformed_fails_when_the_row_loads(string columns, string ids, string named)
    {
        var pairs = KindTableFixture.Trigger("DamageDealt") + ";BuffDistribution=All;" + ids + ";" + columns;
        // Columns not found in the text get a default written twice, to match two ids such as
        // "a,b"; "BuffTargeting=Nearest" becomes "BuffTargeting=Nearest,Nearest".
        foreach (var c in new[] { "BuffDuration=1000", "Additive=true", "BuffValueIsPercentage=false", "Chance=1", "BuffTarget=Target", "BuffTargetModifier=All", "BuffTargeting=Nearest", "BuffValueSource=BuffValue", "BuffValueStat=None", "BuffStatSource=Self" })
        {
            if (!pairs.Contains(c.Split('=')[0] + "=", StringComparison.Ordinal))
            {
                pairs += ";" + c.Replace("1000", "1000,1000").Replace("=true", "=true,true").Replace("=false", "=false,false").Replace("=1", "=1,1").Replace("=All", "=All,All").Replace("=Target", "=Target,Target").Replace("=Nearest", "=Nearest,Nearest").Replace("=BuffValue", "=BuffValue,BuffValue").Replace("=None", "=None,None").Replace("=Self", "=Self,Self");
            }
        }

        var e = Assert.ThrowsAny<Exception>(() => KindFixture.Row("k", "TriggerBuff", pairs));
        // ToString also covers inner exceptions, so the offending text may sit in a wrapped error.
        Assert.Contains(named, e.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("2000-4000", 2000, 4000)]
    [InlineData("3000", 3000, 3000)]
    [InlineData("-1", -1, -1)]
    public void Buff_durations_read_as_a_range_or_one_value(string duration, int min, int max)
    {
        // The replacement relies on Buff() writing exactly "BuffDuration=-1". A leading minus is a
        // sign and not a range separator, so "-1" gives -1 for both ends.
        var data = (TriggerBuffSkillData)KindFixture.Row("k", "TriggerBuff", KindTableFixture.Trigger("DamageDealt") + ";" + KindTableFixture.Buff().Replace("BuffDuration=-1", "BuffDuration=" + duration));
        Assert.Equal(min, data.Buffs.BuffSkillDatas[0].DurationMin);
        Assert.Equal(max, data.Buffs.BuffSkillDatas[0].DurationMax);
    }

    [Fact]
    public void A_trigger_name_that_does_not_parse_fails_when_the_row_loads()
    {
        var e = Assert.ThrowsAny<Exception>(() => KindFixture.Row("k", "TriggerBuff", KindTableFixture.Trigger("Sometimes") + ";" + KindTableFixture.Buff()));
        Assert.Contains("Sometimes", e.ToString(), StringComparison.Ordinal);
    }
}
