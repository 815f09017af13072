namespace Brix.Engine.Hosting;

/// <summary>What the game asks of the window; the window backend reads these (headless they change nothing).</summary>
public sealed class DisplaySettings
{
    /// <summary>Frames per second the window aims for.</summary>
    public int TargetFrameRate { get; set; } = 30;

    /// <summary>Wait for the display's refresh.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>Keep running at full speed while the window is in the background.</summary>
    public bool RunInBackground { get; set; }

    /// <summary>Keep the screen from sleeping while the game runs.</summary>
    public bool NeverSleep { get; set; } = true;

    public bool AntiAliasing { get; set; }
}
