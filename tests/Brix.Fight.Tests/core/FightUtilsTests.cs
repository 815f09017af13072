/*
 * Checks the static helpers of FightUtils, and SkillLog.Merge, with plain values and no running
 * fight. The cases sit at the edges: zero and negative armor, NaN, malformed enum text, unknown
 * lane counts. Enum parsing has several overloads that take the row's description whole or in
 * pieces, and the last test holds them to the same exception type and message.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class FightUtilsTests
{
    [Theory]
    [InlineData(3, new[] { 2, 1, 0, 2, 1, 0 })]
    [InlineData(5, new[] { 4, 2, 1, 0, 3, 4 })]
    [InlineData(0, new[] { 0, 0, 0, 0, 0, 0 })]
    public void Lanes_of_squad_positions(int lines, int[] expected)
    {
        // The array index is the squad position: with 5 lines, positions 0 and 5 both land in lane
        // 4, and with 0 lines every position lands in lane 0.
        Assert.Equal(expected, Enumerable.Range(0, 6).Select(p => FightUtils.GetLineForSquadPositionIndex(p, lines)).ToArray());
    }

    [Fact]
    public void Unknown_lane_count_is_an_error_naming_it()
    {
        var e = Assert.Throws<ArgumentException>(() => FightUtils.GetLineForSquadPositionIndex(1, 4));
        Assert.EndsWith("unhandled number of lines: 4", e.Message);
    }

    [Fact]
    public void Armor_reduction_is_zero_for_no_armor_and_twenty_where_the_branches_meet()
    {
        Assert.Equal(0f, FightUtils.CalculateArmorReduction(0, 1.1, 1, 1, 10));

        // x = 100 exactly: armor = 100 × 1.5 × (level + 15)^2.87 / 137940 with stars 1 and advance 1.
        var armor = 100 * 1.5 * Math.Pow(0 + 15, 2.87) / 137940;
        // The armor comes to about 2.58 here; the last argument is the level, 0. The 3 is the
        // number of decimals compared.
        Assert.Equal(20.0, FightUtils.CalculateArmorReduction(armor, 1.1, 1, 1, 0), 3);
        // Twenty times that armor gives just under 75, not 400, so the reduction flattens out as
        // armor grows.
        Assert.InRange(FightUtils.CalculateArmorReduction(armor * 20, 1.1, 1, 1, 0), 74f, 74.99f);
        // Negative armor counts as none and does not turn into a penalty.
        Assert.Equal(0f, FightUtils.CalculateArmorReduction(-50, 1.1, 1, 1, 10));
    }

    /// <summary>
    /// Enum.Parse would trim " Fire" and accept "2" as a number, so these rows hold ToEnum to
    /// stricter rules: exact case, no padding, names instead of digits.
    /// </summary>
    [Theory]
    [InlineData(" Fire", "whitespace")]
    [InlineData("", "empty string")]
    [InlineData("fire", "Failed to parse value: fire to enum: ElementType! id: row7")]
    [InlineData("2", "Failed to parse value: 2")]
    public void ToEnum_rejects_bad_texts(string text, string messagePart)
    {
        var e = Assert.ThrowsAny<Exception>(() => FightUtils.ToEnum<ElementType>(text, "row7"));
        Assert.Contains(messagePart, e.Message);
    }

    [Fact]
    public void ToEnum_parses_member_names()
    {
        Assert.Equal(ElementType.Fire, FightUtils.ToEnum<ElementType>("Fire"));
        Assert.Throws<ArgumentNullException>(() => FightUtils.ToEnum<ElementType>(null));
    }

    /// <summary>
    /// NaN fails every comparison, so a "greater than zero" test turns it into 0, whereas Math.Max
    /// would pass it on.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(-1.0, 0.0)]
    [InlineData(double.NaN, 0.0)]
    [InlineData(0.5, 0.5)]
    public void CapCoef_keeps_only_positive_values(double v, double expected) => Assert.Equal(expected, FightUtils.CapCoef(v));

    [Fact]
    public void SkillLog_merge_takes_maxima_and_sums()
    {
        var a = new SkillLog { SkillId = "h_s", UseCount = 2, DamageTotal = 10, DamageMax = 4 };
        var b = new SkillLog { SkillId = "h_s", UseCount = 3, DamageTotal = 5, DamageMax = 7 };
        var m = SkillLog.Merge(a, b);
        // Uses 2 + 3 = 5, damage 10 + 5 = 15, and the larger of 4 and 7. Logs of different skills
        // refuse to merge.
        Assert.Equal((5, 15.0, 7.0), (m.UseCount, m.DamageTotal, m.DamageMax));
        Assert.Throws<InvalidOperationException>(() => SkillLog.Merge(a, new SkillLog { SkillId = "x" }));
    }

    // Skill columns name their skill and column only when they fail; the error is the one of the plain form.
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" Nearest")]
    [InlineData("nearest")]
    [InlineData("3")]
    public void Column_parsing_fails_with_the_plain_error_naming_skill_and_column(string? text)
    {
        // The pieces passed below join to exactly this description, so the messages can be
        // compared whole. Record.Exception returns null when nothing is thrown, hence the NotNull
        // check before the comparison.
        var plain = Record.Exception(() => FightUtils.ToEnum<Targeting>(text, "BasicAttackSkill s1 Targeting"));
        var column = Record.Exception(() => FightUtils.ToEnum<Targeting>(text, "BasicAttackSkill ", "s1", " Targeting"));
        var shortForm = Record.Exception(() => FightUtils.ToEnum<Targeting>(text, "BasicAttackSkill s1", " Targeting"));
        Assert.NotNull(plain);
        Assert.Equal((plain.GetType(), plain.Message), (column!.GetType(), column.Message));
        Assert.Equal((plain.GetType(), plain.Message), (shortForm!.GetType(), shortForm.Message));
        Assert.Equal(Targeting.Nearest, FightUtils.ToEnum<Targeting>("Nearest", "BasicAttackSkill ", "s1", " Targeting"));
    }
}
