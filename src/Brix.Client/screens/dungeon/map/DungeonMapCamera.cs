using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The dungeon map's camera over a UI viewport: its local x, in map units, is where the view's centre stands on
/// the map, and the map root under the viewport is shifted the other way. One unit is
/// <see cref="MapUnits.PixelsPerUnit"/> reference pixels, so the map's distances read as world units, times the
/// zoom that lets a map page fill a view taller than the page (a 4:3 window's canvas is taller than the reference).
/// </summary>
public sealed class DungeonMapCamera
{
    private Vector3 _localPosition;
    private float _fillHeight;
    private Vector2 _fittedSize;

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
            MapRoot.Rect!.AnchoredPosition = new Vector2(-value.X, -value.Y) * MapUnits.PixelsPerUnit * Zoom;
            Moved?.Invoke(value.X);
        }
    }

    /// <summary>How many reference pixels one map pixel takes: 1, or more when the view is taller than the page it fills.</summary>
    public float Zoom { get; private set; } = 1;

    /// <summary>The view's size in map units.</summary>
    public Vector2 ViewSize => Viewport.Rect!.Size / (MapUnits.PixelsPerUnit * Zoom);

    /// <summary>True when the view's size changed since the last <see cref="Fit"/>: the map must be measured again.</summary>
    public bool ViewResized => _fillHeight > 0 && Viewport.Rect!.Size != _fittedSize;

    /// <summary>Zooms the map so a page <paramref name="pageHeight"/> units tall spans at least the view's height; the camera keeps its place.</summary>
    public void Fit(float pageHeight)
    {
        _fillHeight = pageHeight;
        _fittedSize = Viewport.Rect!.Size;
        Zoom = pageHeight > 0 ? MathF.Max(1, _fittedSize.Y / (pageHeight * MapUnits.PixelsPerUnit)) : 1;
        MapRoot.Rect!.LocalScale = new Vector3(Zoom, Zoom, 1);
        LocalPosition = _localPosition;
    }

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
