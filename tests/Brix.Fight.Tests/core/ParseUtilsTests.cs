/*
 * Checks the parsing of comma-separated text into arrays, sets, lists and duration pairs, and the
 * integer steps of Vector3Int. Each test calls a static method and compares the whole result, or
 * the exception and its message, so message wording is part of what is held fixed here. The tests
 * share no state; the one that changes the thread's culture puts it back.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class ParseUtilsTests
{
    /// <summary>
    /// An empty entry is skipped, but one that is no number fails the whole call, and the message
    /// quotes the full input, not just the "x".
    /// </summary>
    [Fact]
    public void Int_arrays_drop_empty_entries_and_name_the_whole_text_on_failure()
    {
        Assert.Equal(new[] { 1, 2 }, ParseUtils.GetIntArrayFromCommaString("1,,2"));
        Assert.Empty(ParseUtils.GetIntArrayFromCommaString(string.Empty));
        var e = Assert.Throws<FormatException>(() => ParseUtils.GetIntArrayFromCommaString("1,x"));
        Assert.Equal("Failed to parse float array, original: 1,x", e.Message);
    }

    /// <summary>
    /// Null is refused even when empty entries are allowed; the flag concerns the gaps between
    /// commas.
    /// </summary>
    [Fact]
    public void String_arrays_keep_empty_entries_only_when_asked()
    {
        Assert.Equal(new[] { "a", string.Empty, "b" }, ParseUtils.GetArrayFromCommaString("a,,b", true));
        Assert.Equal(new[] { "a", "b" }, ParseUtils.GetArrayFromCommaString("a,,b", false));
        Assert.Throws<ArgumentNullException>(() => ParseUtils.GetArrayFromCommaString(null, true));
    }

    /// <summary>
    /// The repeated "Fire" keeps its first place. Joining writes a comma after each word, the last
    /// included, so the output is not the same text that was parsed.
    /// </summary>
    [Fact]
    public void Word_sets_keep_text_order_and_join_with_trailing_commas()
    {
        var set = ParseUtils.GetHashSetFromCommaString("Fire,Mage,Fire");
        Assert.Equal(new[] { "Fire", "Mage" }, set.ToArray());
        Assert.Equal("Fire,Mage,", ParseUtils.GetStringFromHashSetString(set));
    }

    [Fact]
    public void Numbers_are_read_in_the_invariant_format_whatever_the_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma and uses the point for grouping, so a parser that
            // followed the current culture would not read "0.5" as one half.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal(new[] { 0.5f, 1.25f }, ParseUtils.GetFloatArrayFromCommaString("0.5,1.25"));
            Assert.Equal(new[] { 2.5e3 }, ParseUtils.GetDoubleArrayFromCommaString("2.5e3"));
        }
        finally
        {
            // Restored even when an assertion fails, or later tests on this thread would run under
            // the German culture.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// A single number becomes a pair with equal ends and a range keeps both, then as many zero
    /// pairs follow: two entries give (1000, 1000), (2000, 3000), (0, 0), (0, 0). A leading minus
    /// is a sign, not a range.
    /// </summary>
    [Theory]
    [InlineData("1000,2000-3000", new[] { 1000, 1000, 2000, 3000, 0, 0, 0, 0 })]
    [InlineData("-500", new[] { -500, -500, 0, 0 })]
    public void Buff_durations_give_twice_as_many_pairs(string text, int[] flat)
    {
        var pairs = ParseUtils.ParseBuffDurations(text);
        Assert.Equal(flat, pairs.SelectMany(p => new[] { p.Min, p.Max }).ToArray());
    }

    /// <summary>
    /// Bool words are read whatever their case. For enums the flag decides whether null gives an
    /// empty array, and an unknown name fails.
    /// </summary>
    [Fact]
    public void Bool_and_enum_arrays()
    {
        Assert.Equal(new[] { true, false }, ParseUtils.GetBoolArrayFromCommaString("TRUE,false"));
        Assert.Equal(new[] { ElementType.Fire, ElementType.Moon }, ParseUtils.GetEnumArrayFromCommaString<ElementType>("Fire,Moon", false));
        Assert.Empty(ParseUtils.GetEnumArrayFromCommaString<ElementType>(null, true));
        var e = Assert.Throws<FormatException>(() => ParseUtils.GetEnumArrayFromCommaString<ElementType>("Fire,Lava", false));
        Assert.StartsWith("ParseUtils failed to parse: ", e.Message);
    }

    [Theory]
    [InlineData("Fire,,Moon,Fire", new[] { ElementType.Fire, ElementType.Moon, ElementType.Fire })]
    [InlineData("", new ElementType[0])]
    [InlineData(null, new ElementType[0])]
    public void Enum_lists_keep_order_and_repeats(string? text, ElementType[] expected)
    {
        Assert.Equal(expected, ParseUtils.GetEnumListFromCommaString<ElementType>(text, true));
    }

    /// <summary>
    /// Enum.Parse ignores white space around a name, so a plain call to it would accept " Moon";
    /// this method must not.
    /// </summary>
    [Theory]
    [InlineData("Fire,Lava")]
    [InlineData("Fire, Moon")]
    public void Enum_lists_refuse_unknown_or_padded_names(string text)
    {
        var e = Assert.Throws<FormatException>(() => ParseUtils.GetEnumListFromCommaString<ElementType>(text, false));
        Assert.Equal("ParseUtils unknown enum value!", e.Message);
    }

    [Fact]
    public void A_missing_enum_list_fails_unless_allowed()
    {
        var e = Assert.Throws<ArgumentNullException>(() => ParseUtils.GetEnumListFromCommaString<ElementType>(null, false));
        // Just the start is compared, since an ArgumentNullException may add the parameter name to
        // its message.
        Assert.StartsWith("ParseUtils GetEnumListFromCommaString is null for type ElementType", e.Message);
    }

    /// <summary>
    /// A step of 3 covers 3 of the 10, and one of 12 ends on the target without passing it.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0, 0)]
    [InlineData(10, 10, 0, 0)]
    [InlineData(12, 10, 0, 0)]
    public void Vector_moves_towards_a_target(int delta, int ex, int ey, int ez)
    {
        Assert.Equal(new Vector3Int(ex, ey, ez), Vector3Int.MoveTowards(Vector3Int.zero, new Vector3Int(10, 0, 0), delta));
    }

    /// <summary>
    /// The step of 2 is shorter than the distance of 5, so the target is not simply reached. Along
    /// one axis the direction is exactly 1 and survives truncation, unlike here.
    /// </summary>
    [Fact]
    public void Short_diagonal_steps_truncate_the_direction()
    {
        // 3/5 and 4/5 truncate to 0, so a step of 2 towards (3, 4, 0) goes nowhere.
        Assert.Equal(Vector3Int.zero, Vector3Int.MoveTowards(Vector3Int.zero, new Vector3Int(3, 4, 0), 2));
        // The three components have indexes 0 to 2, so 3 is the first one refused.
        Assert.Throws<IndexOutOfRangeException>(() => new Vector3Int(1, 2, 3)[3]);
    }
}
