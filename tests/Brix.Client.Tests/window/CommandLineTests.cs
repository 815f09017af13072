/*
 * Checks how ClientOptions.Parse turns command line words into frame counts and a scene name, and
 * which counts it refuses with an ArgumentException.
 */
namespace Brix.Client.Tests.Window;

public class CommandLineTests
{
    /// <summary>
    /// At 30 frames a second a part of a frame still counts as a frame: 0.01 s is 0.3 of a frame
    /// and gives 1, 1.02 s is 30.6 frames and gives 31.
    /// </summary>
    [Theory]
    [InlineData("2", 60)]
    [InlineData("0.5", 15)]
    [InlineData("0.01", 1)]
    [InlineData("1.02", 31)]
    public void Seconds_to_reach_become_frames_of_a_thirtieth(string seconds, int frames)
    {
        Assert.Equal(frames, ClientOptions.Parse(["--seconds", seconds, "--screenshot", "a.png"]).Frames);
    }

    [Theory]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "1,5")]
    [InlineData("--seconds", "9999")]
    [InlineData("--frames", "+3")]
    public void Bad_counts_are_refused(string option, string value)
    {
        Assert.Throws<ArgumentException>(() => ClientOptions.Parse([option, value]));
    }

    [Fact]
    public void Frames_and_seconds_together_are_refused()
    {
        Assert.Throws<ArgumentException>(() => ClientOptions.Parse(["--frames", "3", "--seconds", "1"]));
    }

    [Fact]
    public void The_scene_is_taken_by_name()
    {
        Assert.Equal("TestCard", ClientOptions.Parse(["--scene", "TestCard"]).Scene);
    }
}
