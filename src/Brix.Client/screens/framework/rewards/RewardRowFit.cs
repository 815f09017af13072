using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Layout;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// A row of reward slots that must stay inside its box: more slots than the box holds at their own size shrink
/// together, keeping their shape and the row's centre.
/// </summary>
public static class RewardRowFit
{
    /// <summary>Space kept free at each edge of the box, so the slots' frames never touch its border.</summary>
    public const float Margin = 12;

    /// <summary>Call after the row's slots were added or removed; the row fills the box it must fit.</summary>
    public static void Fit(SceneObject row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.Rect is not { } rect || row.GetComponent<HorizontalLayoutGroup>() is not { } group)
        {
            return;
        }

        var needed = group.PreferredSize;
        var room = rect.Size - new Vector2(2 * Margin, 2 * Margin);
        var scale = 1f;
        if (needed.X > 0 && needed.Y > 0)
        {
            scale = MathF.Min(1f, MathF.Min(room.X / needed.X, room.Y / needed.Y));
        }

        rect.LocalScale = new Vector3(scale, scale, 1);
    }
}
