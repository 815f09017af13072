using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Engine.Ui;

/// <summary>Conversions between window pixels (y-down) and the local space of transforms and rects.</summary>
public static class ScreenSpace
{
    /// <summary>
    /// The matrix from a transform's local space to window pixels: through its root canvas (overlay or camera), or
    /// through <paramref name="camera"/> for world objects. Null when a world object has no camera.
    /// </summary>
    public static Matrix3x2? LocalToScreen(Transform transform, Camera? camera = null)
    {
        var canvas = transform.Owner.GetComponentInParent<Canvas>(includeInactive: true)?.RootCanvas;
        Matrix3x2 worldToScreen;
        if (canvas != null && canvas.RenderMode == RenderMode.ScreenOverlay
            || canvas is { RenderMode: RenderMode.ScreenCamera, WorldCamera: null })
        {
            worldToScreen = new Matrix3x2(1, 0, 0, -1, 0, transform.Host.Screen.Height);
        }
        else
        {
            var cam = canvas?.RenderMode == RenderMode.ScreenCamera ? canvas.WorldCamera : camera;
            if (cam == null)
            {
                return null;
            }

            worldToScreen = cam.WorldToScreen;
        }
        return transform.LocalToWorld * worldToScreen;
    }

    /// <summary>A window point in a transform's local space; false when it cannot be mapped.</summary>
    public static bool ScreenToLocal(Transform transform, Vector2 screen, Camera? camera, out Vector2 local)
    {
        local = default;
        var m = LocalToScreen(transform, camera);
        if (m == null || !Matrix3x2.Invert(m.Value, out var inv))
        {
            return false;
        }

        local = Vector2.Transform(screen, inv);
        return true;
    }

    /// <summary>A local point of a transform in window pixels.</summary>
    public static Vector2 LocalToScreenPoint(Transform transform, Vector2 local, Camera? camera = null) =>
        LocalToScreen(transform, camera) is { } m ? Vector2.Transform(local, m) : Vector2.Zero;

    /// <summary>Whether a window point falls inside a rect.</summary>
    public static bool Contains(RectTransform rect, Vector2 screen, Camera? camera = null) =>
        ScreenToLocal(rect, screen, camera, out var local) && rect.LocalRect.Contains(local);
}
