using Brix.Engine.Raylib.Window;

namespace Brix.Client.Tests.Window;

/// <summary>The real window under a display: screenshots of known scenes, failures, closing.</summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brix-shot").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [WindowFact]
    public void The_showcase_scene_is_shown_and_the_screenshot_flag_saves_it()
    {
        var file = Path.Combine(_dir, "showcase.png");
        var (code, output) = GameProcess.Run("--scene", "Showcase", "--screenshot", file, "--frames", "4");
        Assert.True(code == 0, output);
        var png = PngPixels.Load(file);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // A quiet corner of the first panel, and the title's white letters.
        AssertColour(png, 67, 667, 43, 36, 70, 3);
        Assert.True(Bright(png, 40, 20, 220, 110) > 1500, "the title is not drawn");
    }

    [WindowFact]
    public void The_test_card_draws_every_kind_of_image_and_text_where_it_belongs()
    {
        var file = Path.Combine(_dir, "card.png");
        var (code, output) = GameProcess.Run("--scene", "TestCard", "--screenshot", file, "--frames", "3");
        Assert.True(code == 0, output);
        var png = PngPixels.Load(file);
        (int X, int Y, byte R, byte G, byte B, string What)[] expected =
        [
            (200, 150, 255, 0, 0, "plain fill"),
            (530, 160, 151, 151, 151, "greyscale of orange"),
            (866, 166, 0, 255, 0, "middle of the rounded slice"),
            (735, 68, 0, 0, 0, "rounded corner of the slice"),
            (100, 400, 255, 255, 255, "filled half"),
            (260, 400, 0, 0, 0, "empty half"),
            (466, 400, 255, 255, 0, "inside the mask"),
            (380, 400, 0, 0, 0, "left of the mask"),
            (560, 440, 0, 0, 0, "right of the mask"),
            (640, 360, 0, 0, 255, "world sprite under the canvas"),
            (1050, 600, 255, 0, 255, "world sprite sorted above a camera canvas"),
            (1150, 600, 128, 128, 128, "camera canvas over a world sprite sorted below it"),
            (800, 585, 255, 255, 255, "top of the picture drawn once into a texture"),
            (800, 655, 0, 255, 0, "bottom of that picture, its clear colour"),
        ];
        foreach (var (x, y, r, g, b, what) in expected)
        {
            AssertColour(png, x, y, r, g, b, 4, what);
        }

        Assert.True(Bright(png, 733, 333, 1200, 467) > 3000, "the label drew too little");
        Assert.True(Bright(png, 67, 533, 530, 667) > 3000, "a label in a missing font drew too little");
        Assert.Contains("Missing-Regular.ttf is missing", output);
    }

    [WindowTheory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(1200, 500)]
    public void The_canvas_keeps_the_whole_reference_in_a_window_of_any_shape(int width, int height)
    {
        var file = Path.Combine(_dir, $"card-{width}x{height}.png");
        var (code, output) = GameProcess.Run("--scene", "TestCard", "--size", $"{width}x{height}", "--screenshot", file, "--frames", "2");
        Assert.True(code == 0, output);
        var png = PngPixels.Load(file);
        Assert.Equal((width, height), (png.Width, png.Height));

        // Height matched on windows at least 16:9 wide, width on narrower ones: the red box spans canvas x 100..500.
        var scale = Math.Min(width / 1920f, height / 1080f);
        AssertColour(png, (int)(300 * scale), (int)(250 * scale), 255, 0, 0, 4, "inside the red box");
        AssertColour(png, (int)(520 * scale), (int)(250 * scale), 0, 0, 0, 4, "right of the red box");

        // The green panel near the reference's right edge (canvas x 1100..1500) stays inside the window.
        AssertColour(png, (int)(1480 * scale), (int)(250 * scale), 0, 255, 0, 40, "inside the green panel's right edge");
    }

    [WindowFact]
    public void Closing_the_window_from_the_window_manager_ends_the_game_cleanly()
    {
        var crash = new GameCrash();
        using var game = GameProcess.Start([], out var output, environment: crash.Environment);
        var (asked, startedIn) = CloseWhenShown(game);
        Assert.True(asked, $"the game window never appeared: the game {(game.HasExited ? crash.Describe(game.ExitCode) : "still runs")} after {startedIn} ms:\n{GameProcess.Text(output)}");
        var code = GameProcess.Wait(game, output);
        Assert.True(code == 0, $"the game ended badly after the close request, {startedIn} ms after it started: {crash.Describe(code)}:\n{GameProcess.Text(output)}");
        crash.Clean();
    }

    [WindowFact]
    public void A_game_that_ends_before_its_counted_frames_still_saves_its_last_frame()
    {
        // The fight test quits after its last fight, often before the time it was given; a closed window ends the same way.
        var file = Path.Combine(_dir, "closed.png");
        using var game = GameProcess.Start(["--scene", "TestCard", "--frames", "100000", "--screenshot", file], out var output);
        var (asked, _) = CloseWhenShown(game);
        Assert.True(asked, "the game window never appeared:\n" + GameProcess.Text(output));
        Assert.True(GameProcess.Wait(game, output) == 0, GameProcess.Text(output));
        var png = PngPixels.Load(file);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        AssertColour(png, 200, 150, 255, 0, 0, 4, "plain fill of the test card");
    }

    // Asks the game's window to close as soon as it shows; false when it never showed within the patience limit.
    private static (bool Asked, long StartedIn) CloseWhenShown(System.Diagnostics.Process game)
    {
        // One X connection for the whole watch, opened before the game starts. A connection opened and closed at
        // every poll let the game's connection take a just-freed client slot of the X server, under load its GL
        // context then failed and raylib crashed loading its first texture (a null call inside InitWindow).
        var display = X11Windows.Connect();
        var asked = false;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            // Polls for the window to appear; only a game that never shows it within the patience limit fails.
            while (!asked && !game.HasExited && waited.Elapsed < GameProcess.Patience)
            {
                asked = X11Windows.RequestClose(display, ClientProgram.Title, game.Id);
                if (!asked)
                {
                    Thread.Sleep(50);
                }
            }
        }
        finally
        {
            X11Windows.Disconnect(display);
        }

        var startedIn = waited.ElapsedMilliseconds;
        if (!asked)
        {
            game.WaitForExit(GameProcess.Patience);
        }

        return (asked, startedIn);
    }

    [WindowFact]
    public void A_city_layer_drawn_larger_than_its_image_shows_no_line_along_its_clear_top_edge()
    {
        var file = Path.Combine(_dir, "city.png");
        var (code, output) = GameProcess.Run("--scene", "CityDemo", "--size", "1920x1080", "--screenshot", file, "--frames", "4");
        Assert.True(code == 0, output);
        var png = PngPixels.Load(file);

        // The ground's top edge (600 above the bottom) crosses a plain stretch of the far layer at x 1000: no row
        // there may differ from the rows just above and below it.
        const int x = 1000, edge = 1080 - 600;
        var wall = png[x, edge - 3];
        for (var y = edge - 2; y <= edge + 2; y++)
        {
            AssertColour(png, x, y, wall.R, wall.G, wall.B, 6, "row " + y + " by the ground's top edge");
        }
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_fails_with_a_reason()
    {
        var (code, output) = GameProcess.Run("--screenshot", Path.Combine(_dir, "missing", "shot.png"), "--frames", "1");
        Assert.Equal(1, code);
        Assert.Contains("cannot write the screenshot", output);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_instead_of_crashing()
    {
        var (code, output) = GameProcess.RunWithoutDisplay("--frames", "1");
        Assert.Equal(1, code);
        Assert.Contains("no display", output);
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_any_window_opens()
    {
        var (code, output) = GameProcess.Run("--scene", "Nowhere");
        Assert.Equal(2, code);
        Assert.Contains("unknown scene Nowhere", output);
    }

    private static void AssertColour(PngPixels png, int x, int y, byte r, byte g, byte b, int tolerance, string what = "")
    {
        var c = png[x, y];
        var close = Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance;
        Assert.True(close, $"{what} at ({x},{y}) is ({c.R},{c.G},{c.B}), expected ({r},{g},{b})");
    }

    private static int Bright(PngPixels png, int x0, int y0, int x1, int y1)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                n += png[x, y].R > 200 && png[x, y].G > 200 ? 1 : 0;
            }
        }
        return n;
    }
}
