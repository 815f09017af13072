using Raylib_cs;

namespace Brix.Client;

/// <summary>Entry point of the desktop game: opens the window and runs frames until it is closed.</summary>
public static class ClientProgram
{
    public const string Title = "Brix";

    public static int Run(string[] args)
    {
        ClientOptions options;
        try
        {
            options = ClientOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(ClientOptions.Usage);
            return 2;
        }

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(28, 22, 40, 255));
            Raylib.DrawText(Title, 40, 40, 48, Color.RayWhite);
            Raylib.EndDrawing();
            frame++;
            if (options.ScreenshotPath != null && frame == options.Frames)
            {
                Raylib.TakeScreenshot(options.ScreenshotPath);
            }
            if (options.Frames > 0 && frame >= options.Frames)
            {
                break;
            }
        }
        Raylib.CloseWindow();
        return 0;
    }
}
