/*
 * Wraps a Random behind the same interface as the seeded generator; chances and weighted picks
 * both come down to GetRandomInt.
 */
namespace QuillMoor.Game;

/// <summary>Draws the backend does not replay (presentation only): not seeded, files and stores nothing.</summary>
public sealed class RandomGeneratorClientOnlyModel : IRandomGeneratorModel
{
    private readonly Random _random;

    public RandomGeneratorClientOnlyModel()
        : this(Random.Shared)
    {
    }

    public RandomGeneratorClientOnlyModel(Random random) => _random = random;

    public int GetRandomInt(int min, int max)
    {
        var low = Math.Min(min, max);
        var high = Math.Max(min, max);
        // Swapped bounds still work, and equal bounds return that value without a draw.
        return low == high ? high : _random.Next(low, high);
    }

    public bool GetRandomChance(int chance)
    {
        if (chance == 0)
        {
            return false;
        }

        if (chance > 9999)
        {
            return true;
        }

        // The draw is 0 to 9999, so a chance of 2500 wins on 0 to 2499.
        return GetRandomInt(0, 10000) + 1 <= chance;
    }

    public int RandomIndexByWeights(IReadOnlyList<int> weights)
    {
        var sum = WeightSum.Of(weights);
        return WeightSum.Pick(weights, GetRandomInt(0, sum));
    }
}
