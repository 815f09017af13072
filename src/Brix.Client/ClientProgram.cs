using Brix.Engine.Raylib;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Raylib.Render;
using Brix.Engine.Raylib.Text;
using Brix.Engine.Raylib.Window;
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

        try
        {
            using var window = GameWindow.Open(new WindowSettings(options.Width, options.Height, Title));
            var assets = AssetPaths.Locate();
            using var atlas = new AtlasPages();
            using var fonts = new FontLibrary(assets, atlas);
            using var materials = new Materials();
            var skin = new UiSkin(atlas);
            var painter = new TextPainter(atlas);
            var queue = new QuadQueue();
            while (!window.CloseRequested)
            {
                window.BeginFrame(new Color(28, 22, 40, 255));
                var white = skin.White;
                var inv = 1f / atlas.PageSize;
                var key = new DrawKey(atlas.Texture(white.Page).Id, Materials.Default, 0);
                var u = (white.X + 2) * inv;
                var v = (white.Y + 2) * inv;
                queue.Add(Quad.Axis(key, new ScreenRect(20, 20, 300, 200), u, v, u, v, new Color(200, 80, 60, 255)));
                var y = 220f;
                foreach (var line in new[] { "Brix", "Příliš žluťoučký kůň úpěl ďábelské ódy", "Zażółć gęślą jaźń", "Съешь же ещё этих мягких французских булок", "Ґава ґуде, їжак їсть" })
                {
                    painter.Line(queue, fonts.Face("fonts/Comfortaa-Bold.ttf"), line, TextPainter.ScreenSpace, 40, -y, 40, window.PixelScale, Color.RayWhite);
                    y += 56;
                }
                queue.Flush(materials);
                var last = options.Frames > 0 && window.FrameCount >= options.Frames;
                window.EndFrame(last ? options.ScreenshotPath : null);
                if (last)
                    break;
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
