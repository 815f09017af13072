/*
 * Builds the pieces of a UI scene for tests: a host with a fixed screen size, canvases, images and
 * cameras. Start with Host, hang boxes under the object that Canvas returns, and pass a Camera to
 * Canvas for a camera-bound one.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Engine.Tests;

/// <summary>Small builders for UI trees on a 1920x1080 window (canvas units = window pixels).</summary>
public static class UiFixture
{
    public static EngineHost Host()
    {
        var host = new EngineHost();
        host.Screen.Set(1920, 1080);
        return host;
    }

    public static SceneObject Canvas(string name, int sortingOrder = 0, Camera? camera = null, bool raycaster = true, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        if (parent != null)
        {
            // A nested canvas would otherwise not be ordered by its own sortingOrder.
            canvas.OverrideSorting = true;
        }

        if (camera != null)
        {
            // Without a camera the canvas keeps its default render mode.
            canvas.RenderMode = RenderMode.ScreenCamera;
            canvas.WorldCamera = camera;
        }
        obj.AddComponent<CanvasScaler>();
        if (raycaster)
        {
            obj.AddComponent<GraphicRaycaster>();
        }

        return obj;
    }

    /// <summary>An image placed by its top-left corner in y-down window pixels.</summary>
    public static Image Box(string name, SceneObject parent, float x, float y, float w, float h)
    {
        var obj = new SceneObject(name, parent, rect: true);
        // Anchors and pivot sit at the parent's top-left corner, (0, 1) with y pointing up, so y
        // is negated: a box at y = 30 is placed at -30.
        obj.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), new(x, -y), new(w, h));
        return obj.AddComponent<Image>();
    }

    public static Camera Camera(string name, float depth)
    {
        var cam = new SceneObject(name).AddComponent<Camera>();
        cam.Depth = depth;
        return cam;
    }

    public static Vector2 P(float x, float y) => new(x, y);
}
