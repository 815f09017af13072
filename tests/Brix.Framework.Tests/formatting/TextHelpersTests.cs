
/*
 * Covers the small text and time helpers: duration formatting, culture-independent parsing,
 * identifier case changes, substrings between anchors, and cutting a DateTime to whole seconds.
 * The tests are independent and use only literal inputs. Failure cases matter as much as results
 * here, since exception types and message text are checked too.
 */
using Brix.Core.Framework;

namespace Brix.Framework.Tests.Formatting;

public class TextHelpersTests
{
    [Theory]
    [InlineData(0, 0, 5, "5s")]
    [InlineData(0, 3, 5, "3m 5s")]
    [InlineData(2, 3, 0, "2h 3m")]
    public void FormatTime(int h, int m, int s, string expected) => Assert.Equal(expected, FormatUtils.FormatTime(new TimeSpan(h, m, s)));

    [Fact]
    public void FormatTime_ignores_whole_days_and_valid_only_skips_zero_parts()
    {
        // One day and two hours shows as 2h, not 26h, because only the hour part is read.
        // FormatTime keeps a zero minute part, whereas the valid-only form drops zero parts and is
        // empty for a zero duration.
        Assert.Equal("2h 0m", FormatUtils.FormatTime(new TimeSpan(1, 2, 0, 0)));
        Assert.Equal("2h 5s", FormatUtils.FormatTimeValidOnly(new TimeSpan(2, 0, 5)));
        Assert.Equal("3m", FormatUtils.FormatTimeValidOnly(TimeSpan.FromMinutes(3)));
        Assert.Equal(string.Empty, FormatUtils.FormatTimeValidOnly(TimeSpan.Zero));
    }

    [Fact]
    public void Invariant_parsing()
    {
        Assert.True(FormatUtils.TryParseFloat("1.5", out var f));
        Assert.Equal(1.5f, f);
        Assert.False(FormatUtils.TryParseInt("1.5", out _));
        Assert.True(FormatUtils.TryParseInt("-42", out var i));
        Assert.Equal(-42, i);
    }

    /// <summary>
    /// Only a separator followed by a character is removed and that character capitalized, so
    /// "trailing-" keeps its dash.
    /// </summary>
    [Theory]
    [InlineData(CaseType.Camel, '-', "max-concurrent", "maxConcurrent")]
    [InlineData(CaseType.Pascal, '-', "max-concurrent", "MaxConcurrent")]
    [InlineData(CaseType.Camel, '_', "my_name_x", "myNameX")]
    [InlineData(CaseType.Pascal, '_', "my_name_x", "MyNameX")]
    [InlineData(CaseType.None, '_', "my_name_x", "my_name_x")]
    [InlineData(CaseType.Camel, '-', "trailing-", "trailing-")]
    public void Capitalization_changes_case(CaseType type, char separator, string name, string expected)
    {
        Assert.Equal(expected, new Capitalization(type, separator).Change(name));
    }

    [Fact]
    public void Anchored_substrings()
    {
        Assert.Equal("middle", "start[middle]end".Substring("[", "]", StringComparison.Ordinal));
        // An empty anchor means no limit on that side: the text starts at the beginning or runs to
        // the end.
        Assert.Equal("start", "start[middle]".Substring(string.Empty, "[", StringComparison.Ordinal));
        Assert.Equal("middle]", "start[middle]".Substring("[", string.Empty, StringComparison.Ordinal));
        Assert.StartsWith("from: Failed to find an instance of the first anchor", Assert.Throws<ArgumentException>(() => "abc".Substring("x", "c", StringComparison.Ordinal)).Message);
        Assert.StartsWith("until: Failed to find an instance of the last anchor", Assert.Throws<ArgumentException>(() => "abc".Substring("a", "x", StringComparison.Ordinal)).Message);

        Assert.Equal("b", "a{b}c".Between("{", "}"));
        Assert.Equal("from: Failed to find an instance of the first anchor: < in: abc", Assert.Throws<ArgumentException>(() => "abc".Between("<", ">")).Message);
        // Both anchors exist but the closing one comes first. Assert.Throws needs the exact type,
        // so this case stays distinct from the plain ArgumentException for a missing anchor.
        Assert.Throws<ArgumentOutOfRangeException>(() => "}a{".Between("{", "}"));

        Assert.Equal("x-b-a", "a-b-a".ReplaceFirstOccurrence("a", "x"));
        Assert.Throws<ArgumentOutOfRangeException>(() => "abc".ReplaceFirstOccurrence("z", "x"));
    }

    [Fact]
    public void Truncation_keeps_kind()
    {
        var t = new DateTime(2024, 1, 1, 10, 0, 5, 999, DateTimeKind.Utc).AddTicks(1234);
        var cut = t.TruncateToSeconds();
        Assert.Equal(new DateTime(2024, 1, 1, 10, 0, 5, DateTimeKind.Utc), cut);
        // DateTime equality compares ticks and ignores Kind, so the assertion above would pass
        // even if the UTC kind were lost.
        Assert.Equal(DateTimeKind.Utc, cut.Kind);
    }
}
