using System.Globalization;
using Raylib_cs;

// The floor under the game's start: a bare Raylib window with the game's window flags and size, one cleared frame.
// With BRIX_STARTUP_MARKS set to the launch time (Unix nanoseconds) it prints, like the game, the milliseconds from
// the launch to its entry, the window open and the first frame drawn.
var launch = long.TryParse(Environment.GetEnvironmentVariable("BRIX_STARTUP_MARKS"), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
var marks = new List<(string Name, long Nanoseconds)>();
void Mark(string name) => marks.Add((name, (DateTime.UtcNow - DateTime.UnixEpoch).Ticks * 100));

Mark("entry");
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow);
Raylib.InitWindow(1280, 720, "reference");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("the window could not be opened (is there a display?)");
    return 1;
}

Raylib.SetTargetFPS(30);
Mark("window open");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.DrawText("reference", 20, 20, 20, Color.White);
Mark("first frame");
Raylib.EndDrawing();
Raylib.CloseWindow();
if (launch > 0)
{
    foreach (var (name, at) in marks)
    {
        Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "startup {0}: {1:F0} ms", name, (at - launch) / 1e6));
    }
}

return 0;
