namespace QuillMoor.Common;

/// <summary>The frame timing the framework reads: frame number, scaled frame time and real time.</summary>
public interface IFrameClock
{
    /// <summary>Number of the current frame.</summary>
    int FrameCount { get; }

    /// <summary>Seconds of game time of the current frame, after the time scale.</summary>
    float DeltaTime { get; }

    /// <summary>Seconds of real time since start-up.</summary>
    double RealtimeSinceStartup { get; }
}
