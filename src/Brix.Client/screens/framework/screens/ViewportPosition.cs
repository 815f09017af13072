using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.Framework;

/// <summary>Viewport positions (0 to 1 from the bottom left) of rectangles, the coordinates screens hand to the panels.</summary>
public static class ViewportPosition
{
    /// <summary>
    /// The mean of the rectangle's world corners in the camera's viewport; for an overlay canvas (no camera),
    /// its world space is window pixels, so the window size gives the viewport.
    /// </summary>
    public static Vector2 Of(RectTransform? rect, Camera? camera)
    {
        if (rect == null)
        {
            return Vector2.Zero;
        }

        var corners = rect.GetWorldCorners();
        var centre = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
        if (camera != null)
        {
            return camera.WorldToViewportPoint(centre);
        }

        var screen = rect.Owner.Host.Screen;
        return new Vector2(centre.X / Math.Max(1, screen.Width), centre.Y / Math.Max(1, screen.Height));
    }

    /// <summary>A viewport position as a point of a panel whose rectangle has the given size and pivot.</summary>
    public static Vector2 ToPanel(Vector2 viewport, Vector2 size, Vector2 pivot) =>
        new(viewport.X * size.X - size.X * pivot.X, (viewport.Y - 1) * size.Y + size.Y * pivot.Y);
}
