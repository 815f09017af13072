/*
 * Turns weights into an index: Of checks and totals them, the caller draws from 0 up to that
 * total, and Pick maps the draw to an index.
 */
namespace QuillMoor.Game;

/// <summary>Checks a weight list before anything is drawn, so a bad list never moves a seed.</summary>
internal static class WeightSum
{
    public static int Of(IReadOnlyList<int> weights)
    {
        ArgumentNullException.ThrowIfNull(weights);
        // Summed as long so that large weights reach the range check instead of wrapping.
        long sum = 0;
        foreach (var weight in weights)
        {
            if (weight < 0)
            {
                throw new ArgumentException("Random Generator Unknown error: negative weight " + weight, nameof(weights));
            }

            sum += weight;
        }

        if (sum <= 0 || sum > int.MaxValue)
        {
            throw new ArgumentException("Random Generator Unknown error: weights sum to " + sum, nameof(weights));
        }

        return (int)sum;
    }

    public static int Pick(IReadOnlyList<int> weights, int draw)
    {
        var total = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            total += weights[i];
            // Weights 2, 0, 3: draws 0 to 1 give index 0, draws 2 to 4 give index 2, and the zero
            // weight is never picked.
            if (draw < total)
            {
                return i;
            }
        }

        throw new InvalidOperationException("Random Generator Unknown error");
    }
}
