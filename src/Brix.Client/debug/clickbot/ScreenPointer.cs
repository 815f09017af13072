using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Debug.ClickBot;

/// <summary>
/// Taps and drags on what the screen shows, through the engine's pointer input, as a player's finger would: a tap
/// lands on whatever is top-most at the element's centre, so a shade or a popup above it takes the tap instead.
/// </summary>
public static class ScreenPointer
{
    /// <summary>The screen point (top-down pixels) at the centre of a laid-out element.</summary>
    public static Vector2 Centre(EngineHost host, SceneObject target)
    {
        host.Refresh();
        var corners = target.Rect?.GetWorldCorners() ?? throw new InvalidOperationException(target.Name + " is not a screen element");
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, host.Screen.Height - centre.Y);
    }

    /// <summary>Whether a tap at the element's centre reaches the element or one of its children.</summary>
    public static bool IsReachable(EngineHost host, SceneObject target)
    {
        var hit = host.Input.HitTest(Centre(host, target)).Hit;
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }

        return false;
    }

    public static void Tap(EngineHost host, SceneObject target) => host.Input.Click(Centre(host, target));

    public static void Tap(EngineHost host, Vector2 topDown) => host.Input.Click(topDown);

    public static void Drag(EngineHost host, SceneObject from, SceneObject to) => host.Input.Drag(Centre(host, from), Centre(host, to), 8);
}
