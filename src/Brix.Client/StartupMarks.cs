using System.Globalization;

namespace Brix.Client;

/// <summary>
/// Start-up timings for bench/startup: with BRIX_STARTUP_MARKS set to the launch time (Unix nanoseconds, as
/// `date +%s%N` prints it), each mark prints the milliseconds since then to standard error. Unset, nothing runs.
/// </summary>
internal static class StartupMarks
{
    private static readonly long LaunchNanoseconds = Read();
    private static readonly List<string> Lines = new();

    public static bool Enabled => LaunchNanoseconds > 0;

    /// <summary>Set by the start-up flow in the tick that puts up the first screen taking input (the start selector or the game).</summary>
    public static bool ScreenShown { get; set; }

    /// <summary>Notes how long after the launch <paramref name="name"/> was reached.</summary>
    public static void Mark(string name)
    {
        if (!Enabled)
        {
            return;
        }

        var now = (DateTime.UtcNow - DateTime.UnixEpoch).Ticks * 100;
        Lines.Add(string.Format(CultureInfo.InvariantCulture, "startup {0}: {1:F0} ms", name, (now - LaunchNanoseconds) / 1e6));
    }

    /// <summary>Prints the marks; printed at the end so the writes do not land inside the timings.</summary>
    public static void Print()
    {
        foreach (var line in Lines)
        {
            Console.Error.WriteLine(line);
        }
    }

    private static long Read() =>
        long.TryParse(Environment.GetEnvironmentVariable("BRIX_STARTUP_MARKS"), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
