using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// Where the last frame drew words under the tutorial's layers: one box per text line, as laid out (not the label's
/// whole rect), so a pointer can keep off them.
/// </summary>
public static class WordsOnScreen
{
    /// <summary>
    /// The line boxes of the visible labels drawn below <paramref name="belowSorting"/>, outside <paramref name="except"/>,
    /// mapped by <paramref name="fromWorld"/> into the caller's space.
    /// </summary>
    public static List<RectF> Lines(Brix.Engine.Hosting.EngineHost host, int belowSorting, SceneObject? except, Func<Vector2, Vector2> fromWorld)
    {
        var boxes = new List<RectF>();
        var height = host.DrawList.ScreenHeight;
        foreach (ref readonly var item in host.DrawList.Items)
        {
            if (item.Source is not Label { Text.Length: > 0 } label || item.SortingOrder >= belowSorting || item.Colour.A < 0.05f
                || (except != null && IsUnder(label.Owner, except)))
            {
                continue;
            }

            var r = label.RectTransform.LocalRect;
            foreach (var line in label.Layout.Lines)
            {
                if (line.Runs.Count == 0)
                {
                    continue;
                }

                var left = line.Runs.Min(run => run.X);
                var right = line.Runs.Max(run => run.X + run.Width);
                var top = r.YMax - line.Top;
                var a = Vector2.Transform(new Vector2(r.X + left, top - line.Height), item.ToScreen);
                var b = Vector2.Transform(new Vector2(r.X + right, top), item.ToScreen);
                var centre = (a + b) / 2;
                if (item.Clipped && !item.Clip.Contains(centre))
                {
                    continue;
                }

                // Window pixels run down, the world runs up.
                var p = fromWorld(new Vector2(a.X, height - a.Y));
                var q = fromWorld(new Vector2(b.X, height - b.Y));
                boxes.Add(RectF.FromMinMax(Vector2.Min(p, q), Vector2.Max(p, q)));
            }
        }

        return boxes;
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var at = o; at != null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }
}
