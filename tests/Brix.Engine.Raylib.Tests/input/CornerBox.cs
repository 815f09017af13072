using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;

namespace Brix.Engine.Raylib.Tests.Input;

/// <summary>A tappable box in the top-left corner of a 1280x720 window: it covers window pixels 0..400 x 0..200.</summary>
internal static class CornerBox
{
    public static T Add<T>(EngineHost host, string name) where T : Component, new()
    {
        var root = new SceneObject("Canvas", host.Scenes.ActiveScene, rect: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        // The canvas scale is 2/3 at 1280x720.
        var box = new SceneObject(name, root, rect: true);
        box.Rect!.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(600, 300));
        box.AddComponent<Image>();
        var target = box.AddComponent<T>();
        host.TickFrames(1);
        return target;
    }
}
