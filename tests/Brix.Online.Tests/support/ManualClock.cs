using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

/// <summary>A frame clock driven by hand.</summary>
public sealed class ManualClock : IOnlineClock
{
    public double RealTime { get; set; }
    public double GameTime { get; set; }
    public int FrameCount { get; set; }

    /// <summary>One frame of <paramref name="seconds"/>, real and game time alike.</summary>
    public void Frame(double seconds = 1.0 / 30)
    {
        FrameCount++;
        RealTime += seconds;
        GameTime += seconds;
    }
}
