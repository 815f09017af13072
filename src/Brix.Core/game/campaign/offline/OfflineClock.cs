using System.Diagnostics;

namespace QuillMoor.Game;

/// <summary>The real-time clock of an offline calculation's budget, in whole milliseconds; tests pass their own.</summary>
public static class OfflineClock
{
    public static readonly Func<long> Monotonic = () => Stopwatch.GetTimestamp() * 1000 / Stopwatch.Frequency;
}
