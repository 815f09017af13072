namespace Brix.Core.Framework;

public static class DateTimeExtensions
{
    /// <summary>The date reduced to a whole multiple of the resolution, keeping its kind.</summary>
    public static DateTime Truncate(this DateTime date, TimeSpan resolution)
    {
        if (resolution.Ticks <= 0)
        {
            return date;
        }

        return date.AddTicks(-(date.Ticks % resolution.Ticks));
    }

    public static DateTime TruncateToSeconds(this DateTime date) => date.Truncate(TimeSpan.FromTicks(TimeSpan.TicksPerSecond));
}
