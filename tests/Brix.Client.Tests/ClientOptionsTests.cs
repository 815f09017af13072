/*
 * Pins down how the client's command line is read: the defaults, the values one option implies for
 * another, the refusals and the help text. Each test hands Parse an argument array and looks at
 * the options it returns or the exception it throws.
 */
namespace Brix.Client.Tests;

public class ClientOptionsTests
{
    [Fact]
    public void Defaults_open_a_1280x720_window_that_runs_until_closed()
    {
        var o = ClientOptions.Parse([]);
        Assert.Equal((1280, 720, 0, (string?)null), (o.Width, o.Height, o.Frames, o.ScreenshotPath));
        Assert.False(o.Bot);
    }

    [Fact]
    public void The_click_test_bot_runs_only_when_the_command_line_asks_for_it()
    {
        var o = ClientOptions.Parse(["--preset", "Test", "--bot"]);
        Assert.True(o.Bot);
        Assert.Equal(Brix.Client.App.Preset.Test, o.Preset);
        // The Test preset alone must not start the bot; only the flag does.
        Assert.False(ClientOptions.Parse(["--preset", "Test"]).Bot);
    }

    [Fact]
    public void A_screenshot_without_a_frame_count_is_taken_after_ten_frames()
    {
        var o = ClientOptions.Parse(["--screenshot", "a.png"]);
        // The default frame count is 0, so asking for a screenshot raises it to 10.
        Assert.Equal(10, o.Frames);
        Assert.Equal("a.png", o.ScreenshotPath);
    }

    /// <summary>
    /// The rows cover a well-formed but refused size, a size without numbers, a zero count, a
    /// missing value and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "wide")]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--bogus")]
    public void Bad_options_are_refused_with_a_reason(params string[] args)
    {
        // Assert.Throws wants exactly ArgumentException; a derived type would fail.
        var e = Assert.Throws<ArgumentException>(() => ClientOptions.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_asks_for_the_options_and_the_text_names_every_option(string flag)
    {
        Assert.True(ClientOptions.Parse([flag]).IsHelp);
        foreach (var option in new[] { "--size", "--frames", "--seconds", "--screenshot", "--scene", "--help" })
        {
            Assert.Contains(option, ClientOptions.Help, StringComparison.Ordinal);
        }
    }
}
