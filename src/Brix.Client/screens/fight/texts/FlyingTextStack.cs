using System.Numerics;
using Brix.Engine.Tweens;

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

    /// <summary>Whether two boxes given by their centres and sizes cover each other.</summary>
    public static bool Overlap(Vector2 a, Vector2 aSize, Vector2 b, Vector2 bSize) =>
        MathF.Abs(a.X - b.X) < (aSize.X + bSize.X) / 2 && MathF.Abs(a.Y - b.Y) < (aSize.Y + bSize.Y) / 2;

    /// <summary>Points along a shared flight at which two rising texts are checked against each other.</summary>
    private const int FlightSamples = 16;

    /// <summary>
    /// Where a text of <paramref name="size"/> wanted at <paramref name="start"/>, flying its own <paramref name="offset"/>
    /// with an ease-out over the same time as the others, starts: moved straight up until it stays clear of every live
    /// text over the whole time both are in the air, not only at the start, since texts of different rises and drifts
    /// close in on each other on the way up. It never starts above <paramref name="ceiling"/>: when the texts in the
    /// air leave no room under it, the text starts at the ceiling and moves down past them instead.
    /// </summary>
    public static Vector2 Place(Vector2 start, Vector2 size, Vector2 offset, IReadOnlyList<LiveFlight> live, float ceiling)
    {
        var up = Push(start with { Y = MathF.Min(start.Y, ceiling) }, size, offset, live, 1);
        return up.Y <= ceiling ? up : Push(start with { Y = ceiling }, size, offset, live, -1);
    }

    /// <summary>Where a text flying <paramref name="offset"/> from <paramref name="start"/> is after <paramref name="progress"/> (0 to 1) of its time.</summary>
    public static Vector2 Along(Vector2 start, Vector2 offset, float progress) =>
        start + (offset * Easing.Evaluate(Ease.OutQuad, Math.Clamp(progress, 0, 1)));

    /// <summary>How far through its time a text is that has come from <paramref name="start"/> to <paramref name="now"/> of its rise.</summary>
    public static float Progress(Vector2 start, Vector2 offset, Vector2 now)
    {
        if (MathF.Abs(offset.Y) < 1e-3f)
        {
            return 0;
        }

        // Ease-out quad: eased = 1 - (1 - t)^2.
        var eased = Math.Clamp((now.Y - start.Y) / offset.Y, 0, 1);
        return 1 - MathF.Sqrt(1 - eased);
    }

    // Moves the start one way (1 up, -1 down) until no sample of the two flights meets.
    private static Vector2 Push(Vector2 start, Vector2 size, Vector2 offset, IReadOnlyList<LiveFlight> live, int direction)
    {
        for (var pass = 0; pass <= live.Count * (FlightSamples + 1); pass++)
        {
            var covered = false;
            foreach (var other in live)
            {
                for (var k = 0; k <= FlightSamples; k++)
                {
                    var t = (float)k / FlightSamples;
                    if (other.Progress + t > 1)
                    {
                        break;
                    }

                    var mine = Along(start, offset, t);
                    var theirs = Along(other.Start, other.Offset, other.Progress + t);
                    if (Overlap(mine, size, theirs, other.Size))
                    {
                        var clear = theirs.Y + (direction * (((size.Y + other.Size.Y) / 2) + Gap));
                        start.Y += clear - mine.Y;
                        covered = true;
                    }
                }
            }

            if (!covered)
            {
                break;
            }
        }

        return start;
    }

    /// <summary>A text in the air: where it started, the flight it was given, its drawn size and how far through its time it is.</summary>
    public readonly record struct LiveFlight(Vector2 Start, Vector2 Offset, Vector2 Size, float Progress);
}
