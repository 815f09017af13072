
/*
 * Checks TimeUtils with fixed UTC times passed in by the tests, so no result depends on the system
 * clock. Daily, weekly and monthly resets all fall at 11:00, the weekly one on Monday and the
 * monthly one every 28 days from an anchor Monday. The remaining tests cover the elapsed-time
 * checks, the duration texts with localised unit letters, and date formatting and parsing. Most
 * cases sit on a boundary or just beside it.
 */
using Brix.Core.Framework;
using QuillMoor.Common;

namespace Brix.Framework.Tests.Time;

public class TimeUtilsTests
{
    /// <summary>
    /// Supplies one-letter units, so the expected texts stay short. An unknown code comes back
    /// unchanged and would be visible in the output.
    /// </summary>
    private sealed class Units : ILocalization
    {
        public string Translate(string code, params object[] args) => code switch
        {
            "BLD099" => "d",
            "BLD002" => "h",
            "BLD003" => "m",
            "BLD004" => "s",
            _ => code,
        };
    }

    private static readonly Units L = new();

    private static DateTime Utc(int y, int mo, int d, int h, int mi = 0, int s = 0) => new(y, mo, d, h, mi, s, DateTimeKind.Utc);

    /// <summary>
    /// This Monday lies 1680 days after the anchor, exactly 60 cycles of 28, so all three resets
    /// coincide.
    /// </summary>
    [Fact]
    public void Just_before_eleven_on_a_cycle_monday_every_reset_is_one_second_away()
    {
        var t = Utc(2024, 1, 1, 10, 59, 59);
        Assert.Equal(1, TimeUtils.SecondsToDailyReset(t));
        Assert.Equal(1, TimeUtils.SecondsToWeeklyReset(t));
        Assert.Equal(1, TimeUtils.SecondsToMonthlyReset(t));
    }

    /// <summary>
    /// Exactly at 11:00 the countdowns show a whole period, not zero. GetNext11GMT differs here: it
    /// returns the same moment.
    /// </summary>
    [Fact]
    public void At_eleven_the_next_resets_are_a_day_a_week_and_a_cycle_away()
    {
        var t = Utc(2024, 1, 1, 11);
        Assert.Equal(86400, TimeUtils.SecondsToDailyReset(t));
        Assert.Equal(7 * 86400, TimeUtils.SecondsToWeeklyReset(t));
        Assert.Equal(28 * 86400, TimeUtils.SecondsToMonthlyReset(t));
    }

    /// <summary>
    /// From Wednesday noon it is five days less one hour. On a Monday before 11:00 the reset is
    /// still to come that same day.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, 3, 12, 5 * 86400 - 3600)] // Wednesday noon to Monday 11:00
    [InlineData(2024, 1, 7, 10, 86400 + 3600)] // Sunday 10:00
    [InlineData(2024, 1, 8, 9, 7200)] // Monday 09:00
    public void Weekly_reset_falls_on_monday_eleven(int y, int mo, int d, int h, double expected)
    {
        Assert.Equal(expected, TimeUtils.SecondsToWeeklyReset(Utc(y, mo, d, h)));
    }

    /// <summary>
    /// An hour before the anchor's 11:00 the day number is 28, and an hour after it is 0, so
    /// callers must expect both ends. Days also turn over at 11:00, not at midnight.
    /// </summary>
    [Fact]
    public void Quest_cycle_counts_from_the_anchor_monday()
    {
        Assert.Equal(28, TimeUtils.GetDayInQuestCycle(Utc(2019, 5, 27, 10)));
        Assert.Equal(0, TimeUtils.GetDayInQuestCycle(Utc(2019, 5, 27, 12)));
        Assert.Equal(5, TimeUtils.GetDayInQuestCycle(Utc(2019, 6, 1, 12)));
        Assert.Equal(3600, TimeUtils.SecondsToMonthlyReset(Utc(2019, 5, 27, 10)));
        Assert.Equal((28 * 86400) - 3600, TimeUtils.SecondsToMonthlyReset(Utc(2019, 5, 27, 12)));
        // Two weeks on, the cycle is still running, so its start is the anchor itself.
        Assert.Equal(Utc(2019, 5, 27, 11), TimeUtils.GetStartResetTimeForMonthly(Utc(2019, 6, 10, 8)));
    }

    /// <summary>
    /// One tick past 11:00 already moves the result to the next day, and from 11:00 on no reset is
    /// left before the day ends.
    /// </summary>
    [Fact]
    public void Next_eleven_is_inclusive_to_the_tick()
    {
        var eleven = Utc(2024, 3, 5, 11);
        Assert.Equal(eleven, TimeUtils.GetNext11GMT(eleven));
        Assert.Equal(eleven.AddDays(1), TimeUtils.GetNext11GMT(eleven.AddTicks(1)));
        Assert.Equal(eleven, TimeUtils.GetNext11GMT(eleven.AddHours(-5)));
        Assert.True(TimeUtils.IsResetComingBeforeEndOfDay(eleven.AddTicks(-1)));
        Assert.False(TimeUtils.IsResetComingBeforeEndOfDay(eleven));
    }

    /// <summary>
    /// At 09:00 the day's reset has not happened, so the daily period began on Tuesday at 11:00 and
    /// the weekly one on Monday.
    /// </summary>
    [Fact]
    public void Period_start_times()
    {
        var now = Utc(2024, 1, 10, 9); // Wednesday before 11:00
        Assert.Equal(Utc(2024, 1, 9, 11), TimeUtils.GetStartResetTimeForDaily(now));
        Assert.Equal(Utc(2024, 1, 8, 11), TimeUtils.GetStartResetTimeForWeekly(now));
    }

    /// <summary>
    /// Exactly one day or week does not count as passed; one tick more does. A month here means 28
    /// days.
    /// </summary>
    [Fact]
    public void Passed_checks_are_strict()
    {
        var t = Utc(2024, 1, 1, 0);
        Assert.False(TimeUtils.HasDayPassed(t, t.AddDays(1)));
        Assert.True(TimeUtils.HasDayPassed(t, t.AddDays(1).AddTicks(1)));
        Assert.False(TimeUtils.HasWeekPassed(t, t.AddDays(7)));
        Assert.True(TimeUtils.HasMonthPassed(t, t.AddDays(28).AddTicks(1)));
        // The later time goes first, the reverse of the checks above. A negative span gives 0.
        Assert.Equal(0, TimeUtils.SecondsElapsed(t, t.AddSeconds(5)));
        Assert.Equal(5, TimeUtils.SecondsElapsed(t.AddSeconds(5), t));
    }

    /// <summary>
    /// The flag hides hours only when they are zero: 3725 seconds is 1 hour, 2 minutes and 5
    /// seconds and keeps its hour.
    /// </summary>
    [Theory]
    [InlineData(3725, false, "01:02:05")]
    [InlineData(125, true, "02:05")]
    [InlineData(125, false, "00:02:05")]
    [InlineData(0, false, "00:00:00")]
    [InlineData(3725, true, "01:02:05")]
    public void Fight_time_text(int seconds, bool hideHours, string expected)
    {
        Assert.Equal(expected, TimeUtils.FormatRemainingTimeFight(seconds, hideHours));
    }

    /// <summary>
    /// 90061 is one day, one hour, one minute and one second. Compact leaves out zero units in
    /// front, and super compact keeps at most two units, so 7200 still shows its 00m. Both give
    /// empty text for zero. Without days the hours run on to 25.
    /// </summary>
    [Theory]
    [InlineData(90061, true, false, true, "01d:01h:01m:01s")]
    [InlineData(61, true, false, true, "01m:01s")]
    [InlineData(0, true, false, true, "")]
    [InlineData(7200, false, true, false, "02h:00m")]
    [InlineData(90061, false, true, true, "01d:01h")]
    [InlineData(59, false, true, true, "59s")]
    [InlineData(0, false, true, false, "")]
    [InlineData(0, false, false, false, "00h:00m:00s")]
    [InlineData(61, false, false, true, "00d:00h:01m:01s")]
    [InlineData(90061, false, false, false, "25h:01m:01s")]
    public void Remaining_time_text(int seconds, bool compact, bool superCompact, bool showDays, string expected)
    {
        Assert.Equal(expected, TimeUtils.FormatRemainingTime(L, seconds, compact, superCompact, showDays));
    }

    [Fact]
    public void Standard_preset_shows_days_from_three_days()
    {
        // A tenth of a second below three days (259200) still shows hours, and the fraction is cut
        // off rather than rounded up.
        Assert.Equal("71h:59m", TimeUtils.FormatRemainingTimePreset(L, 259199.9, TimeUtils.FormatTimePreset.Standard));
        Assert.Equal("03d:00h", TimeUtils.FormatRemainingTimePreset(L, 259200, TimeUtils.FormatTimePreset.Standard));
        // 3 is not a valid preset; the exception must name the parameter.
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => TimeUtils.FormatRemainingTimePreset(L, 1, (TimeUtils.FormatTimePreset)3));
        Assert.Equal("formatTimePreset", ex.ParamName);
    }

    [Fact]
    public void Date_texts_and_parsing()
    {
        var t = new DateTime(2024, 2, 3, 4, 5, 6, DateTimeKind.Utc);
        Assert.Equal("03.02.2024 04:05:06", TimeUtils.FormatDate(t, true));
        Assert.Equal("03.02.2024", TimeUtils.FormatDate(t, false));
        // The kind of the DateTime decides the ending: UTC gets a Z, an unspecified kind gets
        // none.
        Assert.Equal("2024-02-03T04:05:06Z", TimeUtils.FormatDateBackendStyle(t));
        Assert.Equal("2024-02-03T04:05:06", TimeUtils.FormatDateBackendStyle(DateTime.SpecifyKind(t, DateTimeKind.Unspecified)));
        // Text that cannot be parsed gives DateTime.MinValue instead of an exception, so callers
        // have to test for that value.
        Assert.Equal(DateTime.MinValue, TimeUtils.GetDateTimeFromString("not a date", TimeZoneInfo.Utc));
        Assert.Equal(t, TimeUtils.GetDateTimeFromString("2024-02-03T04:05:06Z", TimeZoneInfo.Utc));
        // The date is kept and only the time replaced; text after the seconds is ignored. Bad
        // digits and a missing third part fail with different exceptions.
        Assert.Equal(new DateTime(2024, 2, 3, 13, 30, 15), TimeUtils.SetStringTimeToDateTime("13:30:15 extra", t));
        Assert.Throws<FormatException>(() => TimeUtils.SetStringTimeToDateTime("aa:bb:cc", t));
        Assert.Throws<IndexOutOfRangeException>(() => TimeUtils.SetStringTimeToDateTime("13:30", t));
    }
}
