
/*
 * Checks the text NumberFormatter produces for amounts shown to a user: suffixed short forms, "x"
 * amounts, comma-grouped numbers and space-grouped gem counts. Each expected string fixes a
 * threshold or a rounding rule, so a change to either shows up as a failing row.
 */
using Brix.Core.Framework;

namespace Brix.Framework.Tests.Formatting;

public class NumberFormatterTests
{
    /// <summary>
    /// Shortening starts at 10000 and cuts digits instead of rounding: 88888 is 88.888 thousand and
    /// becomes 88.88K, and 999999 becomes 999.9K, not 1M. At most four digits are kept. Negative
    /// values are not shortened at all.
    /// </summary>
    [Theory]
    [InlineData(0.001, "0.001")]
    [InlineData(2, "2")]
    [InlineData(1561, "1561")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(88888, "88.88K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1000000, "1M")]
    [InlineData(9999999, "9.999M")]
    [InlineData(23512512, "23.51M")]
    [InlineData(613461456, "613.4M")]
    [InlineData(97100125124, "97.1B")]
    [InlineData(1253612.12415, "1.253M")]
    [InlineData(4.623745663451235e18, "4.623Q")]
    [InlineData(12345.678, "12.34K")]
    [InlineData(-50000, "-50000")]
    public void Short_form(double value, string expected)
    {
        Assert.Equal(expected, NumberFormatter.ToFormattedString(value));
    }

    [Fact]
    public void Beyond_the_last_suffix_keeps_the_unscaled_mantissa_with_N()
    {
        // 5e35 is 500 times 1e33 and 2.5e34 is 25 times 1e33, so both print with the last suffix.
        Assert.Equal("500N", NumberFormatter.ToFormattedString(5e35));
        Assert.Equal("25N", NumberFormatter.ToFormattedString(2.5e34));
    }

    [Theory]
    [InlineData(5, "5x")]
    [InlineData(1500, "1500")]
    public void Amount_form(double value, string expected) => Assert.Equal(expected, NumberFormatter.ToFormattedAmountString(value));

    [Theory]
    [InlineData(999, "999")]
    [InlineData(3600, "3,600")]
    [InlineData(1234567.4, "1,234,567")]
    [InlineData(0, "0")]
    public void Grouped_form(double value, string expected) => Assert.Equal(expected, NumberFormatter.ToGroupedString(value));

    [Fact]
    public void Gems_and_small_helpers()
    {
        Assert.Equal("1 234 567", NumberFormatter.ToFormattedGemsString(1234567));
        // Gem counts round to a whole number, unlike the short form, so 11.6 gives 12.
        Assert.Equal("12", NumberFormatter.ToFormattedGemsString(11.6));
        Assert.Equal("1.5", NumberFormatter.RemoveZeroFromEnd("1.500"));
        Assert.Equal(string.Empty, NumberFormatter.RemoveZeroFromEnd(string.Empty));
        Assert.Equal("abc", NumberFormatter.FormatToMax("abcdef", 3));
        Assert.Equal(string.Empty, NumberFormatter.FormatToMax("abcdef", 0));
    }
}
