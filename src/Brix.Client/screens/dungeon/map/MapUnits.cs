using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Dungeon;

/// <summary>Positions on the dungeon map in map units; every map object is anchored at its parent's centre.</summary>
public static class MapUnits
{
    public const float PixelsPerUnit = 100;

    public static Vector3 LocalPosition(SceneObject o) => new(o.Rect!.AnchoredPosition / PixelsPerUnit, 0);

    public static void SetLocalPosition(SceneObject o, Vector3 units) => o.Rect!.AnchoredPosition = new Vector2(units.X, units.Y) * PixelsPerUnit;

    /// <summary>The object's position in the space of <paramref name="space"/> (an ancestor), summing the anchored offsets between them.</summary>
    public static Vector3 PositionIn(SceneObject o, SceneObject space)
    {
        var sum = Vector2.Zero;
        for (var current = o; current != null && current != space; current = current.Parent)
        {
            sum += current.Rect!.AnchoredPosition;
        }

        return new Vector3(sum / PixelsPerUnit, 0);
    }
}
