using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.Squads;

/// <summary>Pointer positions against rectangles of the UI.</summary>
public static class RectPoints
{
    /// <summary>
    /// A screen point (y down from the window's top) as a world point of the UI: through the press camera when there
    /// is one, else the overlay canvas's window pixels (y up).
    /// </summary>
    public static Vector2 ScreenToWorld(ScreenInfo screen, Vector2 point, Camera? camera) =>
        camera != null ? camera.ScreenToWorldPoint(point) : new Vector2(point.X, screen.Height - point.Y);

    /// <summary>A world point in the local space of the rect (its pivot at the origin).</summary>
    public static Vector2 ToLocal(RectTransform rect, Vector2 world) => rect.InverseTransformPoint(world);

    /// <summary>Whether the rectangle of <paramref name="rect"/> holds the world point.</summary>
    public static bool Contains(RectTransform rect, Vector2 world) => rect.LocalRect.Contains(rect.InverseTransformPoint(world));
}
