/*
 * Turns frame times into frame-rate samples and counts them in five ranges. Update does nothing
 * before Init; after it, a sample is closed once more than half a second has gathered.
 * ChangeContext reports the counters for the screens open until then, as a tracking event and as
 * an FpsTrackedEvent, and clears them. Dispose stops both methods for good.
 */
using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>
/// Counts half-second frame-rate samples per range while a fixed set of screens is open, and reports them as "fps"
/// each time that set changes.
/// </summary>
public sealed class FPSTracker : IDisposable
{
    /// <summary>
    /// The values are indexes into _stats, and ChangeContext copies the counters to the event
    /// fields in this order, so a new range needs a longer array and a new field too.
    /// </summary>
    public enum FPSRange
    {
        range_29 = 0,
        range_25_29 = 1,
        range_20_25 = 2,
        range_10_20 = 3,
        range_0_10 = 4,
    }

    public sealed record FpsTrackedEvent(FPSStats Stats) : IEvent;

    private readonly int[] _stats = new int[5];
    private readonly List<string> _context = new();
    private readonly TrackingModel? _trackingModel;
    private readonly EventAggregator _eventAggregator;
    private int _frameCount;
    private double _elapsedTime;
    private bool _destroyed;
    private bool _initialized;

    public FPSTracker(TrackingModel? trackingModel, EventAggregator eventAggregator)
    {
        _trackingModel = trackingModel;
        _eventAggregator = eventAggregator;
    }

    public double FrameRate { get; private set; }

    public int Count(FPSRange range) => _stats[(int)range];

    public void Init() => _initialized = true;

    public void Dispose() => _destroyed = true;

    /// <summary>Every frame, with the unscaled frame time.</summary>
    public void Update(double unscaledDeltaTime)
    {
        if (_destroyed || !_initialized)
        {
            return;
        }

        _frameCount++;
        _elapsedTime += unscaledDeltaTime;
        if (_elapsedTime <= 0.5)
        {
            return;
        }

        // With frames of 0.04 s the 13th closes the sample: 13 / 0.52 gives 25.0, which counts in
        // range_25_29. Rounding comes before the range is chosen, so 28.96 counts as 29.0.
        var sample = Math.Round(_frameCount / _elapsedTime, 1, MidpointRounding.AwayFromZero);
        _frameCount = 0;
        _elapsedTime = 0;
        FrameRate = sample;
        _stats[(int)RangeOf(sample)]++;
    }

    public static FPSRange RangeOf(double sample) => sample switch
    {
        >= 29 => FPSRange.range_29,
        >= 25 => FPSRange.range_25_29,
        >= 20 => FPSRange.range_20_25,
        >= 10 => FPSRange.range_10_20,
        _ => FPSRange.range_0_10,
    };

    /// <summary>A screen opened (add) or closed: the samples of the set open until now are reported, then counting starts afresh.</summary>
    public void ChangeContext(string contextName, bool add)
    {
        // Opening a screen that is already open changes nothing, and its samples go on gathering.
        if (_destroyed || !_initialized || (add && _context.Contains(contextName)))
        {
            return;
        }

        // Copied before the list changes, because the samples belong to the screens open until
        // now.
        var before = _context.ToList();
        if (add)
        {
            _context.Add(contextName);
        }
        else if (_context.LastIndexOf(contextName) is var index and >= 0)
        {
            _context.RemoveAt(index);
        }

        var total = _stats.Sum();
        // Samples taken while no screen was open are dropped without a report.
        if (before.Count > 0 && total > 0)
        {
            _trackingModel?.TrackEvent(FPSTrackEvent.EventType, new FPSTrackEvent
            {
                Scenes = before,
                Range29 = _stats[0],
                Range2529 = _stats[1],
                Range2025 = _stats[2],
                Range1020 = _stats[3],
                Range010 = _stats[4],
            });
            // The event gets its own copy of the counters, since they are cleared right after.
            _eventAggregator.Trigger(new FpsTrackedEvent(new FPSStats(_stats.ToArray(), before, total)));
        }
        // Only the counters restart; a half-gathered sample carries on and counts for the new set.
        Array.Clear(_stats);
    }
}
