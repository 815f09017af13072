using System.Numerics;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Keeps rising texts apart: a text that would start on a text still in the air starts just above it instead.
/// The scatter around a hit point is smaller than a number, so without this a burst on two fighters standing in one
/// spot piles into an unreadable block. Positions are canvas points with y up; sizes are the texts' drawn sizes.
/// </summary>
public static class FlyingTextStack
{
    /// <summary>Room left between two stacked texts, in canvas points.</summary>
    public const float Gap = 2f;

    /// <summary>Where a text of <paramref name="size"/> wanted at <paramref name="start"/> starts: moved straight up past every live text it would cover.</summary>
    public static Vector2 Place(Vector2 start, Vector2 size, IReadOnlyList<(Vector2 At, Vector2 Size)> live)
    {
        // Each pass clears one text and only moves up, so at most one pass per live text.
        for (var pass = 0; pass <= live.Count; pass++)
        {
            var covered = false;
            foreach (var (at, other) in live)
            {
                // A new text rises faster than older ones, so it also keeps one text's height clear above it to not
                // catch up with a slower one it starts just under.
                if (Overlap(start, size, at, other) || Overlap(start + new Vector2(0, size.Y), size, at, other) && at.Y > start.Y)
                {
                    start.Y = at.Y + ((size.Y + other.Y) / 2) + Gap;
                    covered = true;
                }
            }

            if (!covered)
            {
                break;
            }
        }

        return start;
    }

    /// <summary>
    /// As <see cref="Place(Vector2, Vector2, IReadOnlyList{ValueTuple{Vector2, Vector2}})"/>, never above <paramref name="ceiling"/>:
    /// when the texts in the air leave no room under it, the text starts at the ceiling and moves down past them instead.
    /// </summary>
    public static Vector2 Place(Vector2 start, Vector2 size, IReadOnlyList<(Vector2 At, Vector2 Size)> live, float ceiling)
    {
        var up = Place(start with { Y = MathF.Min(start.Y, ceiling) }, size, live);
        if (up.Y <= ceiling)
        {
            return up;
        }

        var down = start with { Y = ceiling };
        for (var pass = 0; pass <= live.Count; pass++)
        {
            var covered = false;
            foreach (var (at, other) in live)
            {
                if (Overlap(down, size, at, other))
                {
                    down.Y = at.Y - ((size.Y + other.Y) / 2) - Gap;
                    covered = true;
                }
            }

            if (!covered)
            {
                break;
            }
        }

        return down;
    }

    /// <summary>Whether two boxes given by their centres and sizes cover each other.</summary>
    public static bool Overlap(Vector2 a, Vector2 aSize, Vector2 b, Vector2 bSize) =>
        MathF.Abs(a.X - b.X) < (aSize.X + bSize.X) / 2 && MathF.Abs(a.Y - b.Y) < (aSize.Y + bSize.Y) / 2;
}
