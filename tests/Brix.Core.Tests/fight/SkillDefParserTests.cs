/*
 * Checks how a skill row becomes typed skill data. SkillDefParser picks the data type from the
 * row's code and binds the name and value pairs onto it, while SkillDataBinder does the conversion
 * for one member at a time. The tests separate three moments: Parse on a row at load, the static
 * Build, and creation through a parser instance, which keeps the data it has made. Errors must
 * name the sheet and the row in all of them. The Row helper fills the numbered pair columns, and
 * Holder is a bare target for testing the binder alone.
 */
using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Fights;

public sealed class SkillDefParserTests
{
    [Fact]
    public void A_row_binds_its_columns_and_only_the_named_pairs()
    {
        // The pair with an empty name is skipped along with its value 999. The space in " 5" is
        // accepted because it stands in a value; white space in a name is an error, as the next
        // test shows.
        var row = Row("hit", "BasicAttack", ("ActionTime", "250"), ("", "999"), ("FinishTime", " 5"), ("Target", "Enemy"), ("Targeting", "Nearest"));
        row.level_required = 7;
        row.damage_limit = 1.5;
        var data = (BasicAttackSkillData)SkillDefParser.Build(row);

        Assert.Equal("hit", data.Id);
        Assert.Equal(7, data.LevelRequired);
        Assert.Equal(1.5, data.DamageLimit);
        Assert.Equal(250, data.ActionTime);
        Assert.Equal(5, data.FinishTime);
        Assert.Equal("Enemy", data.Target);
    }

    /// <summary>
    /// The last case has two ids in BuffId but no BuffValue at all, hence 0 entries for 2 ids. The
    /// others fail on the kind, the name or the conversion of a single pair.
    /// </summary>
    [Theory]
    [InlineData("Nope", "ActionTime", "1", "unknown skill kind \"Nope\"")]
    [InlineData("BasicAttack", "Speed", "1", "failed to set value")]
    [InlineData("BasicAttack", " ActionTime", "1", "detected white space in \" ActionTime\"")]
    [InlineData("BasicAttack", "ActionTime", "1.5", "failed to convert \"1.5\" to ActionTime")]
    [InlineData("BasicAttack", "ActionTime", "", "failed to convert \"\" to ActionTime")]
    [InlineData("BuffBasedOnStat", "BuffSpeed", "1", "failed to set value")]
    [InlineData("BuffBasedOnStat", "BuffId", "a,b", "column BuffValue has 0 entries for 2 buff ids")]
    public void A_bad_row_fails_naming_its_id(string code, string name, string value, string message)
    {
        var row = Row("row-17", code, (name, value));

        var e = Assert.Throws<InvalidOperationException>(() => SkillDefParser.Build(row));
        Assert.Contains("Skills row row-17", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_bad_row_fails_when_the_definitions_parse_it()
    {
        var row = Row("late", "Unbuilt");

        Assert.Contains("Skills row late", Assert.Throws<InvalidOperationException>(row.Parse).Message);
        var buffRow = new BuffDefData { id = "odd", code = "Buff", stack_type = "Sometimes" };
        Assert.Contains("Buffs row odd", Assert.Throws<InvalidOperationException>(buffRow.Parse).Message);
        // There is no assert because the check is that Parse does not throw for a row with
        // accepted values.
        new BuffDefData { id = "fine", code = "CustomBuff", stat = "Armor", stack_type = "Stack", type = "Stun" }.Parse();
    }

    [Theory]
    [InlineData("BasicAttack", "Speed", "1", "failed to set value")]
    [InlineData("BasicAttack", "ActionTime ", "1", "detected white space in \"ActionTime \"")]
    [InlineData("BasicAttack", "ActionTime", "1.5", "failed to convert \"1.5\" to ActionTime")]
    [InlineData("BasicAttack", "ActionTime", "", "failed to convert \"\" to ActionTime")]
    [InlineData("BuffBasedOnStat", "BuffSpeed", "1", "failed to set value")]
    public void A_row_with_a_bad_parameter_fails_at_load_as_its_build_would(string code, string name, string value, string message)
    {
        var row = Row("row-9", code, (name, value));

        // The faults in this list concern a single pair, so Parse can find them without running
        // the checks of the kind itself. The same text must come from Build, which keeps the two
        // paths in step.
        var atLoad = Assert.Throws<InvalidOperationException>(row.Parse).Message;
        Assert.Contains("Skills row row-9 (" + code + ")", atLoad);
        Assert.Contains(message, atLoad);
        Assert.Contains(message, Assert.Throws<InvalidOperationException>(() => SkillDefParser.Build(row)).Message);
    }

    [Fact]
    public void A_fault_only_the_kind_finds_passes_load_and_fails_naming_the_row_when_first_used()
    {
        // Both names exist on the data and both values convert, so Parse accepts the row. The
        // missing BuffValue matters only when the kind matches its lists against each other, which
        // happens on creation.
        var row = Row("late-buff", "BuffBasedOnStat", ("BuffId", "a,b"), ("BuffDuration", "3000"));
        row.Parse();

        var e = Assert.Throws<InvalidOperationException>(() => new SkillDefParser().CreateSkillDataFromSkillDefData(row));
        Assert.Contains("Skills row late-buff (BuffBasedOnStat)", e.Message);
        Assert.Contains("column BuffValue has 0 entries for 2 buff ids", e.Message);

        // A correct row goes through the same two steps, so the failure above is tied to the row
        // and not to creating data after Parse.
        var fine = Row("fine", "BasicAttack", ("ActionTime", "250"), ("Target", "Enemy"));
        fine.Parse();
        Assert.Equal(250, ((BasicAttackSkillData)new SkillDefParser().CreateSkillDataFromSkillDefData(fine)!).ActionTime);
    }

    [Fact]
    public void Buff_columns_bind_into_the_datas_buff_group_and_read_back_by_name()
    {
        var row = Row("grant", "BuffBasedOnStat", ("BuffDistribution", "All"), ("BuffId", "A"), ("BuffValue", "2.5"), ("BuffDuration", "3000"),
            ("Additive", "true"), ("BuffValueIsPercentage", "false"), ("Chance", "1"), ("BuffTarget", "Target"), ("BuffTargetModifier", "All"),
            ("BuffTargeting", "Nearest"), ("BuffValueSource", "BuffValue"), ("BuffValueStat", "None"), ("BuffStatSource", "Self"));

        // The pair names are flat, yet the values land in the nested Buffs object. The binder has
        // to look inside the group for a name the data type itself lacks.
        var data = (BuffBasedOnStatSkillData)SkillDefParser.Build(row);

        Assert.Equal("A", data.Buffs.BuffId);
        Assert.Equal("2.5", SkillDataBinder.GetValue(data, "BuffValue"));
        // One id and one value make one entry, with the text "2.5" converted to a number.
        Assert.Equal(2.5, Assert.Single(data.Buffs.BuffSkillDatas).Value);
        Assert.True(SkillDataBinder.HasMember(typeof(BuffBasedOnStatSkillData), "BuffStatSource"));
        // The group is a container for columns and not a column, so its own name must not be
        // bindable.
        Assert.False(SkillDataBinder.HasMember(typeof(BuffBasedOnStatSkillData), "Buffs"));
    }

    [Fact]
    public void Fields_and_properties_bind_in_the_invariant_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // In German the comma is the decimal separator and the dot groups digits, so a
            // culture-dependent parse of "0.25" would not give 0.25. The finally block restores
            // the old culture for whatever runs next.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var target = new Holder();
            SkillDataBinder.SetValue(target, "Ratio", "0.25");
            SkillDataBinder.SetValue(target, "Flag", "tRUe");
            SkillDataBinder.SetValue(target, "Count", "3");

            Assert.Equal(0.25, target.Ratio);
            Assert.True(target.Flag);
            Assert.Equal(3, SkillDataBinder.GetValue(target, "Count"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Values_already_typed_convert_and_a_setter_of_its_own_still_runs()
    {
        var target = new Holder();
        SkillDataBinder.SetValue(target, "Count", 7);
        SkillDataBinder.SetValue(target, "Ratio", 3);
        // 9000000000 is above the int maximum of 2147483647, so the value must be converted to the
        // member's own type, long.
        SkillDataBinder.SetValue(target, "Total", "9000000000");
        SkillDataBinder.SetValue(target, "Label", "fire");
        // The int 12 becomes the text "12" first, then the setter makes "LABEL-12" of it. With
        // "fire" before it that is two writes, which LabelWrites confirms.
        SkillDataBinder.SetValue(target, "Label", 12);

        Assert.Equal(7, target.Count);
        Assert.Equal(3.0, target.Ratio);
        Assert.Equal(9_000_000_000L, target.Total);
        Assert.Equal("LABEL-12", target.Label);
        Assert.Equal(2, target.LabelWrites);
        Assert.Contains("failed to convert \"x\" to Total", Assert.Throws<FormatException>(() => SkillDataBinder.SetValue(target, "Total", "x")).Message);
        // A failed conversion must leave the earlier value in place.
        Assert.Equal(9_000_000_000L, target.Total);
    }

    /// <summary>
    /// The parser shares one data object per row until IsModified is set. Asking for the default
    /// version then builds a new object, which also replaces the shared one for later calls. An id
    /// for which nothing was created before throws.
    /// </summary>
    [Fact]
    public void Shared_data_is_rebuilt_only_after_a_fight_modified_it()
    {
        var parser = new SkillDefParser();
        var row = Row("s", "Empty");
        var first = parser.CreateSkillDataFromSkillDefData(row)!;
        Assert.Same(first, parser.CreateSkillDataFromSkillDefData(row));
        Assert.Same(first, parser.ReCreateSkillDataFromDefaultVersion("s"));

        first.IsModified = true;
        var fresh = parser.ReCreateSkillDataFromDefaultVersion("s");
        Assert.NotSame(first, fresh);
        Assert.Same(fresh, parser.CreateSkillDataFromSkillDefData(row));
        Assert.Throws<InvalidOperationException>(() => parser.ReCreateSkillDataFromDefaultVersion("never"));
    }

    [Fact]
    public void Pair_and_column_lookups()
    {
        var row = Row("s", "Empty", ("Damage", "10,20,30"));

        // A pair lookup returns the raw text, without splitting the list. A name the row does not
        // carry gives null, not an exception.
        Assert.Equal("10,20,30", SkillDefParser.GetValueByPropValue(row, "Damage"));
        Assert.Null(SkillDefParser.GetValueByPropValue(row, "Heal"));
        Assert.Equal("Empty", SkillDefParser.GetValueByColumn(row, "code"));
    }

    /// <summary>
    /// Builds a row whose pairs go into the numbered fields counting from 1: the first pair fills
    /// p1 and v1, the second p2 and v2. The fields are found by name, so passing more pairs than
    /// the row has fields for fails with a null reference.
    /// </summary>
    private static SkillDefData Row(string id, string code, params (string Name, string Value)[] pairs)
    {
        var row = new SkillDefData { id = id, code = code };
        for (var i = 0; i < pairs.Length; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            typeof(SkillDefData).GetField("p" + n)!.SetValue(row, pairs[i].Name);
            typeof(SkillDefData).GetField("v" + n)!.SetValue(row, pairs[i].Value);
        }

        return row;
    }

    private sealed class Holder
    {
#pragma warning disable SA1401, CS0649 // a field on purpose, set by the binder: the binder must reach fields as well as properties
        public double Ratio;
#pragma warning restore SA1401, CS0649

        public bool Flag { get; set; }

        public int Count { get; set; }

        public long Total { get; set; }

        /// <summary>
        /// Starts at 0 because the initializer of Label writes its backing field directly and does
        /// not run the setter.
        /// </summary>
        public int LabelWrites { get; private set; }

        // Not a plain stored value: the binder must go through the setter.
        public string Label
        {
            get;
            set
            {
                field = "LABEL-" + value.ToUpperInvariant();
                LabelWrites++;
            }
        } = string.Empty;
    }
}
