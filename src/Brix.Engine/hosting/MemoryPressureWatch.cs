namespace Brix.Engine.Hosting;

/// <summary>
/// The desktop's low-memory signal: the runtime's memory load after its last collection against its own high-load
/// mark (<see cref="GC.GetGCMemoryInfo()"/>). Polled by the window once a frame; reports a high load when it is
/// first seen and again every <see cref="RepeatSeconds"/> while it lasts, so the game cleans up, then waits.
/// </summary>
public sealed class MemoryPressureWatch
{
    private readonly Func<(long Load, long HighLoad)> _read;
    private float _untilCheck;
    private float _untilRepeat;

    /// <param name="read">The memory load and the high-load mark in bytes; the runtime's figures by default.</param>
    public MemoryPressureWatch(Func<(long Load, long HighLoad)>? read = null)
    {
        _read = read ?? ReadRuntime;
    }

    /// <summary>Seconds between two looks at the figures (reading them is cheap, but there is no need to each frame).</summary>
    public float CheckSeconds { get; init; } = 1f;

    /// <summary>Seconds a lasting high load waits before it is reported again.</summary>
    public float RepeatSeconds { get; init; } = 20f;

    /// <summary>Advances by real time; true when the host should be told memory is low (<see cref="EngineHost.NotifyLowMemory"/>).</summary>
    public bool Poll(float realDeltaSeconds)
    {
        _untilRepeat -= realDeltaSeconds;
        _untilCheck -= realDeltaSeconds;
        if (_untilCheck > 0)
        {
            return false;
        }

        _untilCheck = CheckSeconds;
        var (load, high) = _read();
        if (high <= 0 || load < high)
        {
            _untilRepeat = 0;
            return false;
        }

        if (_untilRepeat > 0)
        {
            return false;
        }

        _untilRepeat = RepeatSeconds;
        return true;
    }

    private static (long, long) ReadRuntime()
    {
        var info = GC.GetGCMemoryInfo();
        return (info.MemoryLoadBytes, info.HighMemoryLoadThresholdBytes);
    }
}
