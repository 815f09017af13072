using Brix.Client.Screens.Heroes;

namespace Brix.Client.Tests.Screens.Heroes;

/// <summary>The all-stats popup's percentages: whole percents rounded down, as the sheets' single-precision shares mean them.</summary>
public sealed class HeroStatsPercentTests
{
    [Theory]
    [InlineData(0.155, "15%")]
    [InlineData(1.5, "150%")]
    [InlineData(-0.005, "-1%")]
    [InlineData(0.5, "50%")]
    [InlineData(0.999, "99%")]
    [InlineData(0.0, "0%")]
    public void A_share_reads_as_its_whole_percent_rounded_down(double share, string shown) =>
        Assert.Equal(shown, HeroStatsBehaviour.FormatPercentValue(share));

    // A sheet's 0.04 dodge is 0.0399999991 once read as a single-precision number: still 4%, not 3%.
    [Theory]
    [InlineData(0.04f, "4%")]
    [InlineData(0.95f, "95%")]
    [InlineData(0.07f, "7%")]
    [InlineData(0.08f, "8%")]
    [InlineData(0.29f, "29%")]
    public void A_single_precision_share_reads_as_the_percent_the_sheet_holds(float share, string shown) =>
        Assert.Equal(shown, HeroStatsBehaviour.FormatPercentValue(share));
}
