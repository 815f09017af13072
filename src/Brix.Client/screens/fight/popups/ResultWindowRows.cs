using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Stacks the optional rows of a result window from the top: a row shows when any of its objects is active,
/// hidden rows leave no gap, and the window's height follows the rows shown so its bottom buttons sit right
/// under the last one instead of below an empty box.
/// </summary>
public static class ResultWindowRows
{
    /// <summary>Where the content above the rows (header and badge) ends, from the window's top.</summary>
    public const float Top = 200;

    /// <summary>Room above each shown row.</summary>
    public const float Gap = 12;

    /// <summary>Height under the last shown row: the room for the bottom buttons.</summary>
    public const float Below = 180;

    /// <summary>The top of the first row as built, for the templates.</summary>
    public const float FirstRow = Top + Gap;

    /// <summary>
    /// Places the shown rows of <paramref name="window"/> (centred, its rows anchored to its top) one under the
    /// other, each object keeping its horizontal place, and sizes the window to them.
    /// </summary>
    public static void Stack(SceneObject window, params SceneObject?[][] rows)
    {
        if (window.Rect is not { } rect)
        {
            return;
        }

        var y = Top;
        foreach (var row in rows)
        {
            var shown = row.OfType<SceneObject>().Where(o => o.ActiveSelf && o.Rect != null).ToList();
            if (shown.Count == 0)
            {
                continue;
            }

            y += Gap;
            foreach (var o in shown)
            {
                o.Rect!.AnchoredPosition = new Vector2(o.Rect.AnchoredPosition.X, -y);
            }

            y += shown.Max(o => o.Rect!.SizeDelta.Y);
        }

        rect.SizeDelta = new Vector2(rect.SizeDelta.X, y + Below);
    }
}
