/*
 * Uses DateTime.TryParse as the reference for EventDefData.ReadStart, over valid, impossible and
 * oddly shaped dates.
 */
using System.Globalization;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

/// <summary>Event start dates as the sheets write them are read as the culture's date parser reads them.</summary>
public sealed class EventStartTests
{
    [Theory]
    [InlineData("2027-01-04")]
    [InlineData("2024-02-29")]
    [InlineData("2023-02-29")]
    [InlineData("2027-13-01")]
    [InlineData("2027-00-10")]
    [InlineData("0000-01-01")]
    [InlineData("9999-12-31")]
    [InlineData("2027-1-045")]
    [InlineData("2027-01-04T08:00:00")]
    [InlineData("1/4/2027")]
    [InlineData("+027-01-04")]
    [InlineData("")]
    public void A_start_date_reads_as_the_en_US_date_parser_reads_it(string date)
    {
        // Only the day is taken from the parsed value: 2027-01-04T08:00:00 becomes 2027-01-04
        // 10:30:05. A date that does not parse, such as 2023-02-29, gives MinValue, whose kind is
        // also Unspecified.
        var expected = DateTime.TryParse(date, CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.RoundtripKind, out var day) && day.Kind != DateTimeKind.Local
            ? new DateTime(day.Year, day.Month, day.Day, 10, 30, 5, DateTimeKind.Unspecified)
            : DateTime.MinValue;

        var start = EventDefData.ReadStart(date, "10:30:05");

        Assert.Equal(expected, start);
        Assert.Equal(DateTimeKind.Unspecified, start.Kind);
    }
}
