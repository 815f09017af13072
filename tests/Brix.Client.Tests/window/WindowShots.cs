using System.Numerics;
using Brix.Engine.Hosting;
using Brix.Engine.Raylib.Window;

namespace Brix.Client.Tests.Window;

/// <summary>A headless host's frame painted in a real window and read back, and where its objects were drawn.</summary>
internal static class WindowShots
{
    /// <summary>Paints <paramref name="host"/>'s current frame and reads it back from <paramref name="file"/>.</summary>
    public static PngPixels Shot(GameWindow window, WindowBackend backend, EngineHost host, string file)
    {
        host.Refresh();
        // The first frames upload the textures; the last is read back.
        for (var i = 0; i < 3; i++)
        {
            window.BeginFrame(Raylib_cs.Color.Black);
            backend.Renderer.Render(host.DrawList);
            window.EndFrame(i == 2 ? file : null);
        }

        return PngPixels.Load(file);
    }

    /// <summary>The box an object's first drawn item covers, in window pixels from the top left.</summary>
    public static (int X, int Y, int Width, int Height) ScreenBox(EngineHost host, Brix.Engine.Core.SceneObject o)
    {
        var corners = new Vector2[4];
        foreach (ref readonly var item in host.DrawList.Items)
        {
            if (item.Source.Owner != o)
            {
                continue;
            }

            item.GetScreenCorners(corners);
            int x0 = (int)MathF.Ceiling(corners.Min(c => c.X)), x1 = (int)corners.Max(c => c.X);
            int y0 = (int)MathF.Ceiling(corners.Min(c => c.Y)), y1 = (int)corners.Max(c => c.Y);
            return (x0, y0, x1 - x0, y1 - y0);
        }

        throw new InvalidOperationException(o.Name + " is not drawn");
    }
}
