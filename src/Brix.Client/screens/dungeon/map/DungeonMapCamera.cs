using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The dungeon map's camera over a UI viewport: its local x, in map units, is where the view's centre stands on
/// the map, and the map root under the viewport is shifted the other way. One unit is
/// <see cref="MapUnits.PixelsPerUnit"/> reference pixels, so the map's distances read as world units.
/// </summary>
public sealed class DungeonMapCamera
{
    private Vector3 _localPosition;

    public DungeonMapCamera(SceneObject viewport, SceneObject mapRoot)
    {
        Viewport = viewport;
        MapRoot = mapRoot;
    }

    public SceneObject Viewport { get; }

    /// <summary>Every move of the camera, drags, coasting and tweens alike, with its new x.</summary>
    public event Action<float>? Moved;

    /// <summary>The parent of everything drawn on the map; its origin is the view centre with the camera at zero.</summary>
    public SceneObject MapRoot { get; }

    /// <summary>The camera's position in map units; y and z are kept at zero by every caller.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MapRoot.Rect!.AnchoredPosition = new Vector2(-value.X * MapUnits.PixelsPerUnit, -value.Y * MapUnits.PixelsPerUnit);
            Moved?.Invoke(value.X);
        }
    }

    /// <summary>The view's size in map units.</summary>
    public Vector2 ViewSize => Viewport.Rect!.Size / MapUnits.PixelsPerUnit;

    /// <summary>A point of the view (0 to 1 across, 0 to 1 up) on the map.</summary>
    public Vector3 ViewportToWorldPoint(Vector2 viewport) =>
        new(_localPosition.X + ((viewport.X - 0.5f) * ViewSize.X), _localPosition.Y + ((viewport.Y - 0.5f) * ViewSize.Y), 0);

    /// <summary>A window point (pixels, y down) on the map.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var host = Viewport.Scene.Host;
        var corners = Viewport.Rect!.GetWorldCorners();
        var width = corners[2].X - corners[0].X;
        var height = corners[2].Y - corners[0].Y;
        var up = host.Screen.Height - screen.Y;
        var fraction = new Vector2(width == 0 ? 0.5f : (screen.X - corners[0].X) / width, height == 0 ? 0.5f : (up - corners[0].Y) / height);
        return ViewportToWorldPoint(fraction);
    }
}
