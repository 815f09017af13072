
using QuillMoor.FightCore;

namespace Brix.Core.Framework;
/// <summary>Seeded shuffles and picks, whose draws are part of the caller's random sequence, and comma-joined texts.</summary>
public static class IListExtensions
{
    /// <summary>For i from 0 to count - 2 swaps item i with item Int(i, count): exactly count - 1 draws.</summary>
    public static void Shuffle<T>(this IList<T> list, IRandom randomGenerator)
    {
        ArgumentNullException.ThrowIfNull(randomGenerator);
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = randomGenerator.Int(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Shuffles with the engine's unseeded generator (presentation only, never fights).</summary>
    public static void Shuffle<T>(this IList<T> list) => Shuffle(list, UnseededRandom.Instance);

    /// <summary>Picks with the engine's unseeded generator (presentation only, never fights).</summary>
    public static T Random<T>(this IList<T> list) => Random(list, UnseededRandom.Instance);

    /// <summary>The item at Int(0, count). An empty list is refused before any draw.</summary>
    public static T Random<T>(this IList<T> list, IRandom randomGenerator)
    {
        ArgumentNullException.ThrowIfNull(randomGenerator);
        if (list.Count == 0)
        {
            throw new InvalidOperationException("Cannot pick a random element from an empty list.");
        }

        return list[randomGenerator.Int(0, list.Count)];
    }

    public static string ToCommaString(this IList<int> list) => string.Join(",", list);

    public static string ToCommaString(this IList<string> list) => string.Join(",", list);

    /// <summary>The largest element; the lowest double for an empty list.</summary>
    public static double Max(this IList<double> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var max = double.MinValue;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] > max)
            {
                max = list[i];
            }
        }

        return max;
    }

    /// <summary>The engine's global generator seen through <see cref="IRandom"/>, for the integer draws these helpers make.</summary>
    private sealed class UnseededRandom : IRandom
    {
        public static readonly UnseededRandom Instance = new();

        public int Seed { get; set; }

        public bool Bool() => Brix.Engine.Platform.EngineRandom.Value >= 0.5f;

        public int Int(int min, int max) => Brix.Engine.Platform.EngineRandom.Range(min, max);

        public float Float(float min, float max) => Brix.Engine.Platform.EngineRandom.Range(min, max);

        public double Double(double min, double max) => min + ((max - min) * Brix.Engine.Platform.EngineRandom.Value);

        public int Weight(IReadOnlyList<double> weights)
        {
            var value = weights.Sum() * Brix.Engine.Platform.EngineRandom.Value;
            for (var i = 0; i < weights.Count; i++)
            {
                if (value < weights[i])
                {
                    return i;
                }

                value -= weights[i];
            }

            return 0;
        }
    }
}
