
/*
 * Checks the list helpers of IListExtensions together with the comma text, Max and ToEnum
 * extensions. Recording is a scripted random source: it logs the bounds of each Int draw and
 * answers with the highest value allowed, so the shuffle and pick results can be worked out by
 * hand. The seeded generator and the unseeded overloads are checked by properties instead, such as
 * equal runs and kept elements.
 */
using Brix.Core.Framework;
using QuillMoor.FightCore;

namespace Brix.Framework.Tests.Utils;
// Called by class name: the fight core's own list helpers share these extension names.
public class IListExtensionsTests
{
    private sealed class Recording : IRandom
    {
        public readonly List<(int Min, int Max)> Draws = new();

        public int Seed { get; set; }

        public bool Bool() => false;

        public int Int(int min, int max)
        {
            Draws.Add((min, max));
            // The upper bound is exclusive, so this is the top of the range, and the last index
            // for a list of that length.
            return max - 1;
        }

        public float Float(float min, float max) => min;

        public double Double(double min, double max) => min;

        public int Weight(IReadOnlyList<double> weights) => 0;
    }

    [Fact]
    public void Shuffle_draws_count_minus_one_times_in_order()
    {
        var single = new Recording();
        IListExtensions.Shuffle(new List<int> { 1 }, single);
        Assert.Empty(single.Draws);

        var r = new Recording();
        var list = new List<int> { 1, 2, 3 };
        IListExtensions.Shuffle(list, r);
        Assert.Equal(new[] { (0, 3), (1, 3) }, r.Draws);
        // Draw (0, 3) gives 2 and swaps to 3, 2, 1; draw (1, 3) gives 2 again and swaps to 3, 1,
        // 2.
        Assert.Equal(new[] { 3, 1, 2 }, list);
    }

    [Fact]
    public void Shuffle_with_park_miller_is_reproducible()
    {
        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();
        IListExtensions.Shuffle(a, new ParkMillerRandomGenerator(99));
        IListExtensions.Shuffle(b, new ParkMillerRandomGenerator(99));
        Assert.Equal(a, b);
        // Without this, a shuffle that moves nothing would pass the equality above.
        Assert.NotEqual(Enumerable.Range(0, 20), a);
    }

    [Fact]
    public void Random_pick_uses_one_draw_and_refuses_an_empty_list_before_drawing()
    {
        var r = new Recording();
        Assert.Equal("c", IListExtensions.Random(new List<string> { "a", "b", "c" }, r));
        Assert.Single(r.Draws);

        var empty = new Recording();
        var ex = Assert.Throws<InvalidOperationException>(() => IListExtensions.Random(new List<string>(), empty));
        Assert.Contains("empty list", ex.Message);
        // The refusal must come before the draw, since a spent draw would shift a seeded sequence.
        Assert.Empty(empty.Draws);
    }

    [Fact]
    public void Unseeded_shuffle_keeps_the_elements_and_unseeded_pick_refuses_empty()
    {
        var list = Enumerable.Range(0, 30).ToList();
        IListExtensions.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 30), list.Order());
        Assert.InRange(IListExtensions.Random(list), 0, 29);
        Assert.Throws<InvalidOperationException>(() => IListExtensions.Random(new List<int>()));
    }

    [Fact]
    public void Comma_texts_and_max()
    {
        Assert.Equal("1,2,3", new List<int> { 1, 2, 3 }.ToCommaString());
        Assert.Equal("a,b", new List<string> { "a", "b" }.ToCommaString());
        Assert.Equal(string.Empty, new List<int>().ToCommaString());
        Assert.Equal(3.5, new List<double> { 1, 3.5, -2 }.Max());
        // LINQ's Max throws on an empty sequence of doubles; this one gives the lowest double.
        Assert.Equal(double.MinValue, new List<double>().Max());
    }

    private enum Kind
    {
        Alpha,
        Beta,
    }

    [Fact]
    public void ToEnum_names_the_source_in_errors()
    {
        Assert.Equal(Kind.Beta, "Beta".ToEnum<Kind>("row 7"));
        // Enum.Parse would trim the leading space; this ToEnum refuses it.
        Assert.Contains("row 7", Assert.ThrowsAny<Exception>(() => " Beta".ToEnum<Kind>("row 7")).Message);
    }
}
