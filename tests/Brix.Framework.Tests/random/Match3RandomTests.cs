
/*
 * Pins Match3Random to fixed reference numbers, so a change to its arithmetic, seeding or number
 * of draws per call shows up at once. Edge cases of the ranges and the refused operations follow.
 */
using Brix.Core.Framework;

namespace Brix.Framework.Tests.Random;

public class Match3RandomTests
{
    // Raw states produced by a separate implementation of the subtractive scheme (lag 31).
    [Theory]
    [InlineData(1, new[] { 787814235, 446536433, 2047446447, 542114668, 1948695961 })]
    [InlineData(12345, new[] { 1317118433, 1814323887, 1564632889, 974916349, 349212483 })]
    [InlineData(-7, new[] { 97063326, 1966305870, 1456410207 })]
    public void Next_reproduces_reference_states(int seed, int[] expected)
    {
        var r = new Match3Random(seed);
        // The expected array also sets how many draws are made, so rows may differ in length.
        Assert.Equal(expected, expected.Select(_ => r.Next()).ToArray());
    }

    [Fact]
    public void Thousandth_state_and_ranged_draws_match_reference()
    {
        var r = new Match3Random(1);
        var last = 0;
        // Only the last of the thousand values is compared; an error in any earlier step would
        // carry through to it.
        for (var i = 0; i < 1000; i++)
        {
            last = r.Next();
        }

        Assert.Equal(2045398963, last);

        var ranged = new Match3Random(42);
        Assert.Equal(new[] { 66, 21, 7, 40, 11, 79, 53, 98 }, Enumerable.Range(0, 8).Select(_ => ranged.Int(0, 100)).ToArray());
        var shifted = new Match3Random(99);
        // A negative lower bound shifts the result, so draws run from -5 up to 9.
        Assert.Equal(new[] { -4, 1, 1, -3, 8, -4 }, Enumerable.Range(0, 6).Select(_ => shifted.Next(-5, 10)).ToArray());
    }

    [Fact]
    public void Errors_and_degenerate_ranges()
    {
        // The initializer sets Seed after construction, yet the property still reads 0.
        var r = new Match3Random(3) { Seed = 3 };
        Assert.Equal(0, r.Seed);
        // The upper bound is exclusive, so 4 is the only possible result; equal bounds return the
        // bound instead of throwing.
        Assert.Equal(4, r.Next(4, 5));
        Assert.Equal(4, r.Next(4, 4));
        // .NET appends the parameter name in parentheses to the message, so only the text before
        // it is compared.
        Assert.Equal("Min value is greater than max value.", Assert.Throws<ArgumentOutOfRangeException>(() => r.Next(5, 4)).Message.Split(" (")[0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => r.Next(-1));
        Assert.Throws<ArgumentNullException>(() => r.NextBytes(null!));
        Assert.Throws<NotImplementedException>(() => r.Bool());
        Assert.Throws<NotImplementedException>(() => r.Weight(new[] { 1.0 }));
    }
}
