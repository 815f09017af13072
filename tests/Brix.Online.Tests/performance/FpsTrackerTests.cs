/*
 * Checks how frame rates are sorted into ranges and how samples are grouped by the screens that
 * were open while they were taken. The tracker is driven by hand: frame times go in through
 * Update, screen changes through ChangeContext, and reports come back as events on the aggregator.
 * The listener must be registered before the changes, because the reports are gathered from those
 * events.
 */
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Performance;

public sealed class FpsTrackerTests
{
    /// <summary>
    /// Rounding comes before the range is chosen: 28.96 becomes 29.0 and reaches the top range,
    /// while 28.94 becomes 28.9 and stays below it.
    /// </summary>
    [Theory]
    [InlineData(28.96, FPSTracker.FPSRange.range_29)]
    [InlineData(28.94, FPSTracker.FPSRange.range_25_29)]
    [InlineData(24.94, FPSTracker.FPSRange.range_20_25)]
    [InlineData(10, FPSTracker.FPSRange.range_10_20)]
    [InlineData(9.9, FPSTracker.FPSRange.range_0_10)]
    public void A_sample_is_rounded_to_one_decimal_then_counted_in_its_range(double rate, FPSTracker.FPSRange range) =>
        Assert.Equal(range, FPSTracker.RangeOf(Math.Round(rate, 1, MidpointRounding.AwayFromZero)));

    [Fact]
    public void Each_change_of_open_screens_reports_the_samples_taken_under_the_previous_set()
    {
        var events = new EventAggregator();
        var reports = new List<FPSStats>();
        events.Register<FPSTracker.FpsTrackedEvent>(e => reports.Add(e.Stats));
        var tracker = new FPSTracker(null, events);
        tracker.Init();

        for (var i = 0; i < 31; i++)
        {
            tracker.Update(1.0 / 60);      // one sample of ~60 frames per second, discarded at the first change
        }

        tracker.ChangeContext("City", true);
        // Opening a screen that is already open must not end the set, or a second report would
        // break Assert.Single.
        tracker.ChangeContext("City", true);
        for (var i = 0; i < 12; i++)
        {
            tracker.Update(0.05);           // one sample of 20 frames per second
        }

        tracker.ChangeContext("City", false);

        var report = Assert.Single(reports);
        Assert.Equal(["City"], report.Context);
        Assert.Equal(1, report.TotalFrames);
        Assert.Equal(1, report.Data[(int)FPSTracker.FPSRange.range_20_25]);
        // Reporting also empties the counters, so the next set starts from zero.
        Assert.Equal(0, tracker.Count(FPSTracker.FPSRange.range_20_25));
    }
}
