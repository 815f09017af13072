namespace Brix.Client.Tests.Window;

/// <summary>A table of tests that open the real window: skipped where there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "no display: run under Xvfb (.ci/run starts one)";
        }
    }
}
