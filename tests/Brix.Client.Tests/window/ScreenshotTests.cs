using Brix.Engine.Raylib.Window;

namespace Brix.Client.Tests.Window;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brix-shot").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [WindowFact]
    public void The_screenshot_flag_saves_the_last_frame_and_quits()
    {
        var file = Path.Combine(_dir, "shot.png");
        var (code, output) = GameProcess.Run("--screenshot", file, "--frames", "3");
        Assert.True(code == 0, output);
        var png = PngPixels.Load(file);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var panel = png[100, 100];
        Assert.Equal((200, 80, 60), (panel.R, panel.G, panel.B));
    }

    [WindowFact]
    public void Closing_the_window_from_the_window_manager_ends_the_game_cleanly()
    {
        using var game = GameProcess.Start([], out var output);
        var asked = false;
        // Polls for the window to appear; the test's pass or fail never depends on how long that takes.
        for (var i = 0; i < 400 && !asked && !game.HasExited; i++)
        {
            asked = X11Windows.RequestClose(ClientProgram.Title);
            if (!asked)
                Thread.Sleep(50);
        }
        Assert.True(asked, "the game window never appeared:\n" + output);
        Assert.Equal(0, GameProcess.Wait(game, output));
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_fails_with_a_reason()
    {
        var (code, output) = GameProcess.Run("--screenshot", Path.Combine(_dir, "missing", "shot.png"), "--frames", "1");
        Assert.Equal(1, code);
        Assert.Contains("cannot write the screenshot", output);
    }
}
