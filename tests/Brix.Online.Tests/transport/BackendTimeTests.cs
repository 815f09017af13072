/*
 * Checks how BackendTime estimates server time: it starts from the last synced value, adds the
 * real time passed since, and holds the result for the whole frame. The manual clock moves time
 * and frames by hand, so each expected value is exact.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.Transport;

public sealed class BackendTimeTests
{
    private static readonly DateTime T0 = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly ManualClock _clock = new() { RealTime = 100 };

    [Fact]
    public void Clock_runs_on_real_time_and_is_read_once_per_frame()
    {
        var time = new BackendTime(_clock);
        time.SyncTime(T0);
        _clock.Frame(2);
        var first = time.GetTime();
        _clock.RealTime += 5; // same frame: no refresh

        Assert.Equal(T0.AddSeconds(2), first);
        Assert.Equal(first, time.GetTime());
        Assert.Equal(first, time.GetLastTime());
    }

    [Theory]
    [InlineData(-2, 2, 10)]   // server 2 s behind the estimate: the clock continues from the estimate
    [InlineData(3, -3, 13)]   // server ahead: the clock jumps forward to it
    public void Sync_never_moves_the_clock_backwards(double serverOffset, double correction, double expectedSeconds)
    {
        var time = new BackendTime(_clock);
        time.SyncTime(T0);
        _clock.Frame(10);
        time.GetTime();

        // The estimate stands at 10 s. A server time of 8 s gives a correction of 10 - 8 = 2, and
        // 13 s gives 10 - 13 = -3.
        time.SyncTime(T0.AddSeconds(10 + serverOffset));

        Assert.Equal(correction, time.CorrectionDelta, 6);
        Assert.Equal(T0.AddSeconds(expectedSeconds), time.GetTime());
    }

    [Fact]
    public void Sync_with_the_previous_time_changes_nothing()
    {
        var time = new BackendTime(_clock);
        time.SyncTime(T0);
        _clock.Frame(4);
        var before = time.GetTime();

        // A repeated value is ignored; treated as new, it would give a correction of 4.
        time.SyncTime(T0);

        Assert.Equal(0, time.CorrectionDelta);
        Assert.Equal(before, time.GetTime());
    }
}
