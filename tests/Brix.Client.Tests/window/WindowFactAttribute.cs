namespace Brix.Client.Tests.Window;

/// <summary>A test that opens the real window: skipped where there is no display (CI's .ci/run starts Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "no display: run under Xvfb (.ci/run starts one)";
        }
    }
}
