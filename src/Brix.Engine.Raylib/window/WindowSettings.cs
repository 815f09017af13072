namespace Brix.Engine.Raylib.Window;

/// <summary>How the game window opens. The defaults are the game's: a resizable 1280x720 "Brix" window at 30 frames a second (0: unpaced, for benchmarks).</summary>
public sealed record WindowSettings(int Width = 1280, int Height = 720, string Title = "Brix", int FramesPerSecond = 30)
{
    /// <summary>The longest frame the game is told about; a stall (a debugger, a dragged window) is cut to this.</summary>
    public const double LongestFrame = 0.25;
}
