namespace QuillMoor.Common;

/// <summary>A frame clock advanced by hand: by tests, tools and headless runs.</summary>
public sealed class ManualFrameClock : IFrameClock
{
    public int FrameCount { get; set; }

    public float DeltaTime { get; set; }

    public double RealtimeSinceStartup { get; set; }

    /// <summary>Starts the next frame with the given scaled and real durations.</summary>
    public void NextFrame(float deltaTime, double realDelta = -1)
    {
        FrameCount++;
        DeltaTime = deltaTime;
        RealtimeSinceStartup += realDelta < 0 ? deltaTime : realDelta;
    }
}
