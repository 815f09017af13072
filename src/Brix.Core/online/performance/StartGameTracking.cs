/*
 * Records a start-up timeline in one list holding two kinds of entry. Track closes the current
 * synchronous step and opens the next, while StartTrackAsync and StopTrackAsync time spans that
 * may overlap and are found again by label. PrintTimeTracking and LogToLogstash turn the list into
 * two tables in milliseconds. The list is guarded by Gate. The frame marker components read Clock
 * directly, even while recording is disabled.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace QuillMoor.Online;

/// <summary>
/// The developers' start-up profiler: synchronous steps that each last until the next one, and named parallel spans.
/// Records nothing unless enabled.
/// </summary>
public static class StartGameTracking
{
    public const string TRACK_ASSETS = "TRACK_ASSETS";
    public const string TRACK_DEFINITIONS = "TRACK_DEFINITIONS";
    public const string TRACK_BACKEND = "TRACK_BACKEND";
    public const string TRACK_LOADERS = "TRACK_LOADERS";
    public const string TRACK_SCENE_LOADER = "TRACK_SCENE_LOADER";

    /// <summary>
    /// Times are in seconds. For a span run several times, timeDelta is the sum of its runs while
    /// timeStart and timeEnd describe the latest, so the three need not agree.
    /// </summary>
    public sealed class TrackingData
    {
        public string msg = "";
        public float timeDelta;
        public float timeStart;
        public float timeEnd;
        public bool async;
    }

    private static readonly object Gate = new();
    private static readonly List<TrackingData> TrackingDatas = new();
    private static readonly Stopwatch Watch = Stopwatch.StartNew();
    /// <summary>
    /// The synchronous step still running; the same object is already in the list, so closing it
    /// updates the table.
    /// </summary>
    private static TrackingData? _currentTrackingData;

    /// <summary>
    /// Volatile because it is read outside the lock, possibly on other threads. It gates recording
    /// and sending; PrintTimeTracking still shows entries recorded earlier.
    /// </summary>
    public static volatile bool Enabled;

    /// <summary>Real time since start-up; replaced by tests.</summary>
    public static Func<float> Clock { get; set; } = () => (float)Watch.Elapsed.TotalSeconds;

    public static void Track(string msg, string? msg2 = null, string? msg3 = null)
    {
        if (!Enabled)
        {
            return;
        }

        // Read before the lock, so time spent waiting for it is not counted in the new step's
        // start.
        var now = Clock();
        lock (Gate)
        {
            if (_currentTrackingData != null)
            {
                // Track("A") at 1.0 s and Track("B") at 1.5 s give A 0.5 s. B shows zero until
                // another Track closes it, and so does the last step of a run.
                _currentTrackingData.timeEnd = now;
                _currentTrackingData.timeDelta = now - _currentTrackingData.timeStart;
            }
            _currentTrackingData = new TrackingData { msg = msg + msg2 + msg3, timeStart = now, timeEnd = now };
            TrackingDatas.Add(_currentTrackingData);
        }
    }

    public static void StartTrackAsync(string id, string? param1 = null, string? param2 = null)
    {
        if (!Enabled)
        {
            return;
        }

        var label = id + param1 + param2;
        var now = Clock();
        lock (Gate)
        {
            // A known label is restarted rather than added again, and its timeDelta is kept: runs
            // of 1.0 to 1.2 s and 3.0 to 3.5 s end as one row with start 3.0 and time 0.7.
            var entry = TrackingDatas.Find(t => t.async && t.msg == label);
            if (entry != null)
            {
                entry.timeStart = entry.timeEnd = now;
                return;
            }
            TrackingDatas.Add(new TrackingData { msg = label, timeStart = now, timeEnd = now, async = true });
        }
    }

    public static void StopTrackAsync(string id, string? param1 = null, string? param2 = null)
    {
        if (!Enabled)
        {
            return;
        }

        var label = id + param1 + param2;
        var now = Clock();
        lock (Gate)
        {
            // The parts must join to the same label as at the start; an unknown label is ignored.
            var entry = TrackingDatas.Find(t => t.async && t.msg == label);
            if (entry == null)
            {
                return;
            }

            entry.timeEnd = now;
            // Adds the time since the latest start, so each stop needs its own start before it.
            entry.timeDelta += now - entry.timeStart;
        }
    }

    public static List<TrackingData> GetTrackingData()
    {
        lock (Gate)
        {
            // Copying the list lets callers loop without the lock, but the entries are shared, so
            // a running step can still change.
            return TrackingDatas.ToList();
        }
    }

    public static string PrintTimeTracking()
    {
        // The leading line break puts the table header on its own line when text is printed before
        // it.
        var sync = new StringBuilder("\n  Start |   Time |").Append("\n--------|--------|------------------");
        var parallel = new StringBuilder("  Start |   Time |").Append("\n--------|--------|------------------");
        foreach (var entry in GetTrackingData())
        {
            (entry.async ? parallel : sync).Append('\n').Append(Ms(entry.timeStart)).Append(" | ").Append(Ms(entry.timeDelta)).Append(" | ").Append(entry.msg);
        }

        return sync + "\n\n" + parallel;
    }

    /// <summary>Sends the table once as an app log.</summary>
    public static void LogToLogstash(IBackendFacade backend)
    {
        // While disabled nothing is sent, even if entries were recorded before.
        if (!Enabled)
        {
            return;
        }

        var sync = new StringBuilder("Start|Time");
        var parallel = new StringBuilder("Start|Time");
        foreach (var entry in GetTrackingData())
        {
            (entry.async ? parallel : sync).Append('\n').Append(Ms(entry.timeStart)).Append(" | ").Append(Ms(entry.timeDelta)).Append(" | ").Append(entry.msg);
        }

        backend.SendLogAsync(new AppLogData
        {
            description = "TIME TRACKING\n" + sync + "\n" + parallel,
            playerId = "0",
            code = "0",
            clientVersion = "0",
            uuid = "0",
            logLevel = "2",
            logLevelString = "Error",
        });
    }

    /// <summary>Forgets every entry and disables the profiler; for tests.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            TrackingDatas.Clear();
            // Cleared with the list, so the next Track does not close a step that is no longer
            // listed.
            _currentTrackingData = null;
        }
        Enabled = false;
    }

    /// <summary>
    /// Rounds to whole milliseconds and pads to the seven-character column: 1.5 s becomes "1500"
    /// after three spaces. Longer numbers are not cut.
    /// </summary>
    private static string Ms(float seconds) => ((int)Math.Round(seconds * 1000)).ToString(CultureInfo.InvariantCulture).PadLeft(7);
}
