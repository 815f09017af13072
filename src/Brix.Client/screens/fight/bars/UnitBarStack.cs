namespace Brix.Client.Screens.FightView;

/// <summary>
/// Keeps the bars over fighters who stand close from covering each other: the lowest bar stays on its head and
/// every bar that would cover one already placed rises just above it. Only the bars move; the units stay put.
/// </summary>
public static class UnitBarStack
{
    /// <summary>World units kept free between two stacked bars.</summary>
    public const float Gap = 0.04f;

    /// <summary>World units per second a bar settles back down once the bar under it has gone, so a stack parts smoothly.</summary>
    public const float Speed = 2f;

    /// <summary>A bar where its unit puts it: the centre of its plate across, its lower edge, and its size with the icon rows it shows.</summary>
    public readonly record struct Footprint(float X, float Bottom, float Width, float Height);

    /// <summary>
    /// How far each bar must rise above where its unit puts it. Bars are placed lowest first (ties left first); a
    /// bar covering a placed one goes just above it, again until it covers none, but its top rises no higher than
    /// its entry of <paramref name="ceilings"/> (the lowest edge of the HUD over it; empty: no ceiling), so a bar is
    /// never lifted under the screen's top buttons: one that meets the ceiling stops there, over the bar below it.
    /// <paramref name="order"/> is scratch space of one entry per bar, so a frame allocates nothing.
    /// </summary>
    public static void Lifts(ReadOnlySpan<Footprint> bars, Span<float> lifts, Span<int> order, ReadOnlySpan<float> ceilings = default)
    {
        var n = bars.Length;
        if (lifts.Length < n || order.Length < n || (!ceilings.IsEmpty && ceilings.Length < n))
        {
            throw new ArgumentException("one lift, one order entry and, when given, one ceiling per bar");
        }

        // Insertion sort: a fight has at most a few dozen bars.
        for (var i = 0; i < n; i++)
        {
            var j = i;
            while (j > 0 && Lower(bars[i], bars[order[j - 1]]))
            {
                order[j] = order[j - 1];
                j--;
            }

            order[j] = i;
        }

        for (var k = 0; k < n; k++)
        {
            var bar = bars[order[k]];
            var bottom = bar.Bottom;
            var moved = true;
            for (var pass = 0; moved && pass <= k; pass++)
            {
                moved = false;
                for (var p = 0; p < k; p++)
                {
                    var placed = bars[order[p]];
                    var placedBottom = placed.Bottom + lifts[order[p]];
                    var placedTop = placedBottom + placed.Height;
                    var across = MathF.Abs(bar.X - placed.X) < (bar.Width + placed.Width) / 2;
                    if (across && bottom < placedTop + Gap && bottom + bar.Height + Gap > placedBottom)
                    {
                        bottom = placedTop + Gap;
                        moved = true;
                    }
                }
            }

            if (!ceilings.IsEmpty)
            {
                // A bar its unit already puts that high keeps its place: only the lift is held back.
                bottom = MathF.Max(bar.Bottom, MathF.Min(bottom, ceilings[order[k]] - bar.Height));
            }

            lifts[order[k]] = bottom - bar.Bottom;
        }
    }

    /// <summary>
    /// A bar rises at once to clear the bar it would cover, and settles down by at most <see cref="Speed"/> times
    /// <paramref name="deltaTime"/>: a bar that jumped to its place stays readable, one that sinks slowly does not flicker.
    /// </summary>
    public static float Step(float lift, float target, float deltaTime) =>
        target >= lift ? target : Math.Max(target, lift - (Speed * Math.Max(0, deltaTime)));

    private static bool Lower(Footprint a, Footprint b) => a.Bottom < b.Bottom || (a.Bottom == b.Bottom && a.X < b.X);
}
