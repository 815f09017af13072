namespace Brix.Engine.Core;

/// <summary>
/// The host's clocks. Scaled time stops at time scale 0; unscaled and real time go on. Fixed steps run on scaled
/// time with an accumulator; more than <see cref="MaxFixedStepsPerFrame"/> steps in one frame drops the backlog,
/// so a very fast fight slows down instead of freezing the window.
/// </summary>
public sealed class EngineTime
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started, this frame included.</summary>
    public float Time { get; private set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public float UnscaledTime { get; private set; }

    /// <summary>Real seconds since start as reported by the frame driver (headless: the sum of ticked deltas).</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames ticked so far; 1 during the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Seconds of scaled time per fixed step.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Cap on fixed steps in one frame (default 200: a x100 fight at 30 fps needs about 167).</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 200;

    /// <summary>Multiplier of scaled time; 0 pauses scaled time only.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Scaled time not yet consumed by fixed steps.</summary>
    public float FixedAccumulator { get; private set; }

    /// <summary>Fixed steps run in the current frame.</summary>
    public int FixedStepsThisFrame { get; private set; }

    /// <summary>True while fixed-step callbacks run.</summary>
    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        if (!(realDelta >= 0) || !float.IsFinite(realDelta))
        {
            realDelta = 0;
        }

        FrameCount++;
        RealTime += realDelta;
        UnscaledDeltaTime = realDelta;
        DeltaTime = realDelta * _timeScale;
        UnscaledTime += realDelta;
        Time += DeltaTime;
        FixedAccumulator += DeltaTime;
        FixedStepsThisFrame = 0;
    }

    /// <summary>Takes one fixed step from the accumulator when it holds one and the cap allows it.</summary>
    internal bool TakeFixedStep()
    {
        if (FixedAccumulator + 1e-6f < _fixedDeltaTime)
        {
            return false;
        }

        if (FixedStepsThisFrame >= MaxFixedStepsPerFrame)
        {
            FixedAccumulator = 0;
            return false;
        }
        FixedAccumulator -= _fixedDeltaTime;
        FixedStepsThisFrame++;
        return true;
    }
}
