/*
 * Pins the text TimeUtils gives for a remaining time, using the English texts found in the folder
 * above the art root. Each row pairs seconds with the exact expected string, and the rows sit on
 * the edges where the units change. Smaller units are cut off, not rounded: 86399 stays 23h:59m,
 * and 446400 is five days plus 14400 s, so 05d:04h.
 */
using Brix.Client.Screens.FightView;
using Brix.Core.Framework;

namespace Brix.Client.Tests.Screens.Framework;

public sealed class RemainingTimeTextTests
{
    private static readonly QuillMoor.Common.ILocalization English = FightDemoTexts.English(Path.GetDirectoryName(Tests.Art.ArtFiles.Root)!);

    /// <summary>The usual timer form: the two largest units, days only from three days on, nothing once run out.</summary>
    [Theory]
    [InlineData(86399, "23h:59m")]
    [InlineData(86396, "23h:59m")]
    [InlineData(24697, "06h:51m")]
    [InlineData(147000, "40h:50m")]
    [InlineData(259199.9, "71h:59m")]
    [InlineData(259200, "03d:00h")]
    [InlineData(446400, "05d:04h")]
    [InlineData(7200, "02h:00m")]
    [InlineData(125, "02m:05s")]
    [InlineData(5, "05s")]
    [InlineData(0, "")]
    [InlineData(-4, "")]
    public void A_time_left_reads_in_the_usual_two_unit_form(double seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.FormatRemainingTimePreset(English, Math.Max(0, seconds), TimeUtils.FormatTimePreset.Standard));
}
