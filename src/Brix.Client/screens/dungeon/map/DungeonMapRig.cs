using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Screens.Dungeon;

/// <summary>The map machinery a map screen owns: the camera over its viewport, the drag scroll and the two-page background.</summary>
public static class DungeonMapRig
{
    /// <summary>Each part is none when the screen lacks what it needs (a viewport and map root, both page parents, a loader).</summary>
    public static (DungeonMapCamera? Camera, DungeonScroll? Scroll, DungeonMapPageLoader? Loader, DungeonBackground? Background) Create(
        SceneObject? viewport, SceneObject? mapRoot, SceneObject? bg1, SceneObject? bg2, float decelerationRate, Func<DungeonMapPageLoader>? loaderFactory)
    {
        var camera = viewport != null && mapRoot != null ? new DungeonMapCamera(viewport, mapRoot) : null;
        var scroll = camera != null ? new DungeonScroll(camera) { DecelerationRate = decelerationRate } : null;
        var loader = loaderFactory?.Invoke();
        var background = bg1 != null && bg2 != null && loader != null ? new DungeonBackground(loader, bg1, bg2) : null;
        if (camera != null && background != null)
        {
            camera.Moved += background.FollowView;
        }

        return (camera, scroll, loader, background);
    }

    /// <summary>
    /// The map is zoomed so its pages fill the view's height. With the camera at zero, the background's start is the view's left edge and the scroll may go from 0 to the
    /// whole pages less the view's width, plus the partial last page and 3 units.
    /// </summary>
    public static void SetBounds(EngineHost host, DungeonMapCamera camera, DungeonScroll scroll, DungeonBackground background, int pages, float pageSize, float sizeToLastElement)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(scroll);
        ArgumentNullException.ThrowIfNull(background);

        // A screen built this frame has not been fitted to the window yet; the bounds need the view's real size.
        if (camera.ViewSize.X < 2)
        {
            host.Refresh();
        }

        camera.Fit(background.PageHeight);
        camera.LocalPosition = Vector3.Zero;
        background.StartX = camera.ViewportToWorldPoint(Vector2.Zero).X;
        var right = camera.ViewportToWorldPoint(new Vector2(1, 0)).X;
        scroll.SetCameraMin(0);
        scroll.SetCameraMax(Maximum(pages, pageSize, right - background.StartX, sizeToLastElement));
    }

    /// <summary>After the window changed the view's size, measures the map again (bounds, zoom, pages) for the dungeon shown.</summary>
    public static void FollowResize(DungeonMapCamera? camera, DungeonBackground? background, int dungeonDefId)
    {
        if (camera?.ViewResized == true && background?.IsLoaded == true)
        {
            background.SetMapBehaviourData(dungeonDefId);
        }
    }

    /// <summary>The camera's right bound: the whole pages less the view's width, the partial last page, 3 units more.</summary>
    public static float Maximum(int pages, float pageWidth, float viewWidth, float sizeToLastElement) =>
        (pages * pageWidth) - viewWidth + sizeToLastElement + 3f;
}
