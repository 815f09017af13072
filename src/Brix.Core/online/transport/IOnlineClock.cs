namespace QuillMoor.Online;

/// <summary>The frame clock the online services read: real time since start-up, scaled game time and the frame number.</summary>
public interface IOnlineClock
{
    /// <summary>Unscaled seconds since start-up.</summary>
    double RealTime { get; }

    /// <summary>Scaled game seconds since start-up.</summary>
    double GameTime { get; }

    int FrameCount { get; }
}
