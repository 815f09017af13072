/*
 * Pins the generator's exact output, since replaying a fight from its seed depends on it. Raw
 * samples are compared with fixed numbers and with System.Random, then the derived draws (Int,
 * Bool, Double, Weight) are checked for their values and for how many samples they use. DrawCount
 * matters as much as the value: a draw that used one sample more or less would shift everything
 * after it.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class MRandomTests
{
    [Theory]
    [InlineData(0, 1559595546, 1755192844, 1649316166)]
    [InlineData(1, 534011718, 237820880, 1002897798)]
    public void Raw_samples_follow_the_seed(int seed, int a, int b, int c)
    {
        var r = new MRandom(seed);
        Assert.Equal(new[] { a, b, c }, new[] { r.InternalSample(), r.InternalSample(), r.InternalSample() });
    }

    // The runtime's seeded generator is the same subtractive generator, so it serves as the reference sequence.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(240024)]
    [InlineData(161803398)]
    [InlineData(-987654321)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Raw_samples_match_the_reference_subtractive_generator(int seed)
    {
        // int.MinValue is among the seeds because it has no positive counterpart in int, so a
        // plain Math.Abs would throw.
        var r = new MRandom(seed);
#pragma warning disable CA5394 // a reference sequence, not randomness
        var reference = new Random(seed);
        var expected = Enumerable.Range(0, 200).Select(_ => reference.Next()).ToArray();
#pragma warning restore CA5394
        Assert.Equal(expected, Enumerable.Range(0, 200).Select(_ => r.InternalSample()).ToArray());
    }

    // The first 55 samples read every entry of the seeded state once, so they show any entry seeded wrong.
    [Fact]
    public void The_seeded_state_matches_the_reference_for_many_seeds()
    {
        // One generator is reseeded throughout, so state left from the previous seed would show
        // up.
        var r = new MRandom();
        for (var n = 0; n < 3000; n++)
        {
            // The product wraps on purpose, spreading seeds over both signs: n = 3 gives
            // 2147483649, which wraps to -2147483647, plus 3 is -2147483644.
            var seed = unchecked((n * 715827883) + (n % 7));
            r.Seed = seed;
#pragma warning disable CA5394 // a reference sequence, not randomness
            var reference = new Random(seed);
            var expected = Enumerable.Range(0, 60).Select(_ => reference.Next()).ToArray();
#pragma warning restore CA5394
            Assert.Equal(expected, Enumerable.Range(0, 60).Select(_ => r.InternalSample()).ToArray());
        }
    }

    [Fact]
    public void Int_and_bool_draws_from_seed_one()
    {
        var r = new MRandom(1);
        var draws = Enumerable.Range(0, 5).Select(_ => r.Int(0, 1000)).ToArray();
        // The first raw sample for seed 1 is 534011718, about 0.2487 of the int range, which
        // scaled to 1000 gives 248.
        Assert.Equal(new[] { 248, 110, 467, 771, 657 }, draws);

        var b = new MRandom(1);
        // The same samples read as true below one half: 0.248, 0.110 and 0.467 are true, 0.771 and
        // 0.657 false.
        Assert.Equal(new[] { true, true, true, false, false }, Enumerable.Range(0, 5).Select(_ => b.Bool()).ToArray());
    }

    [Fact]
    public void Equal_bounds_consume_one_sample_and_reversed_bounds_fail()
    {
        var r = new MRandom(7);
        Assert.Equal(5, r.Int(5, 5));
        // The result is already certain, yet a sample is used, so later draws do not depend on
        // whether the bounds were equal.
        Assert.Equal(1, r.DrawCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => r.Int(6, 5));
    }

    [Fact]
    public void Full_range_draw_consumes_two_samples_and_stays_in_range()
    {
        var r = new MRandom(3);
        for (var i = 0; i < 200; i++)
        {
            var before = r.DrawCount;
            var v = r.Int(int.MinValue, int.MaxValue);
            // The span is wider than int.MaxValue, more than one raw sample can cover, so two are
            // combined.
            Assert.Equal(before + 2, r.DrawCount);
            Assert.True(v < int.MaxValue);
        }
    }

    [Fact]
    public void Weight_walks_the_list()
    {
        var r = new MRandom(11);
        // With no weight at all the first index wins, and a sample is still used.
        Assert.Equal(0, r.Weight(new double[] { 0, 0 }));
        Assert.Equal(1, r.DrawCount);

        var probe = new MRandom(5);
        var copy = new MRandom(5);
        for (var i = 0; i < 50; i++)
        {
            // Both generators share a seed and use one sample per turn, so this predicts the
            // other's pick. The weights total 4: below 0.25 falls to index 0, the rest to index 2,
            // and the zero weight is never picked.
            var unit = copy.Double(0, 1);
            var expected = unit < 0.25 ? 0 : 2;
            Assert.Equal(expected, probe.Weight(new double[] { 1, 0, 3 }));
        }
    }

    [Fact]
    public void Reseeding_restarts_the_sequence()
    {
        var r = new MRandom(42);
        var first = r.Int(0, 1000000);
        // Moves the sequence on, so the match below can come only from reseeding.
        r.Int(0, 10);
        r.Seed = 42;
        Assert.Equal(first, r.Int(0, 1000000));
    }
}
