using System.Diagnostics;

namespace QuillMoor.Online;

/// <summary>A frame clock advanced once per frame by its host; real time comes from a stopwatch unless a source is given.</summary>
public sealed class OnlineClock : IOnlineClock
{
    private readonly Func<double> _realTime;

    public OnlineClock(Func<double>? realTime = null)
    {
        if (realTime == null)
        {
            var watch = Stopwatch.StartNew();
            realTime = () => watch.Elapsed.TotalSeconds;
        }
        _realTime = realTime;
    }

    public double RealTime => _realTime();
    public double GameTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Starts the next frame with its scaled frame time.</summary>
    public void Tick(double scaledDelta)
    {
        FrameCount++;
        GameTime += scaledDelta;
    }
}
