
/*
 * Checks a generator whose next state is the current one times 16807, modulo 2147483647. Ranged
 * draws, booleans, signs and weights are derived from that state, so the expected values can be
 * worked out by hand. Several tests read Seed to see whether a call advanced the state.
 */
using Brix.Core.Framework;

namespace Brix.Framework.Tests.Random;

public class ParkMillerRandomGeneratorTests
{
    [Fact]
    public void Sequence_from_seed_1_matches_the_minimal_standard()
    {
        var g = new ParkMillerRandomGenerator(1);
        Assert.Equal(16807u, g.CalculateNext());
        Assert.Equal(282475249u, g.CalculateNext());
        Assert.Equal(1622650073u, g.CalculateNext());
        Assert.Equal(1622650073, g.Seed);
        // Three steps are already done, so the loop adds 9997 to reach the ten-thousandth value,
        // the usual check for this generator.
        for (var i = 3; i < 10000; i++)
        {
            g.CalculateNext();
        }

        Assert.Equal(1043618065u, g.GetCurrentSeed());
        Assert.Equal(1u, g.GetInitialSeed());
    }

    [Fact]
    public void Negative_seed_uses_its_bit_pattern()
    {
        var g = new ParkMillerRandomGenerator(1) { Seed = -1 };
        // As unsigned, -1 is 4294967295, which is twice the modulus plus 1. It therefore behaves
        // like seed 1 and gives 16807 next.
        Assert.Equal(uint.MaxValue, g.GetInitialSeed());
        Assert.Equal(16807u, g.CalculateNext());
    }

    [Fact]
    public void Seed_zero_is_refused_and_previous_seed_kept()
    {
        var g = new ParkMillerRandomGenerator(5);
        // Zero times any factor stays zero, so the sequence would never move. The setter throws
        // before it stores anything.
        var ex = Assert.Throws<ArgumentException>(() => g.Seed = 0);
        Assert.StartsWith("Initializing RandomGenerator with seed value 0, which can not work properly", ex.Message);
        Assert.Equal(5, g.Seed);
    }

    [Fact]
    public void Int_rules_equal_bounds_swapped_bounds_and_full_range()
    {
        var g = new ParkMillerRandomGenerator(1);
        Assert.Equal(5, g.Int(5, 5));
        // Equal bounds return at once without using up a draw.
        Assert.Equal(1, g.Seed);

        // Swapped bounds are put in order first: 16807 % 10 gives 7.
        Assert.Equal(16807 % 10, g.Int(10, 0));
        Assert.Equal(282475249 % 10000, g.Int(0, 10000));
        // The full range returns the lower bound, but the state still advances, as the last
        // assertion shows.
        Assert.Equal(int.MinValue, g.Int(int.MinValue, int.MaxValue));
        Assert.NotEqual(282475249, g.Seed);
    }

    [Fact]
    public void Real_ranges_always_step()
    {
        var g = new ParkMillerRandomGenerator(1);
        // Unlike Int, equal bounds here still use up a draw.
        Assert.Equal(3.0, g.Double(3.0, 3.0));
        Assert.Equal(16807, g.Seed);
        // The bounds are swapped to 2 and 10, giving about 2 + 8 * 0.13 = 3.05.
        Assert.Equal(2.0 + (8.0 * (282475249 / 2147483647.0)), g.Double(10.0, 2.0));
        Assert.Equal((float)(1.0 + (1.0 * (1622650073 / 2147483647.0))), g.Float(1f, 2f));
    }

    [Fact]
    public void Bool_and_sign_split_at_one_half()
    {
        // 282475249 / m ~ 0.13, 1622650073 / m ~ 0.76
        var g = new ParkMillerRandomGenerator(16807);
        Assert.False(g.Bool());
        Assert.True(g.Bool());
        var s = new ParkMillerRandomGenerator(16807);
        // The low half gives +1 and the high half -1, while Bool gives false for the low half.
        Assert.Equal(1, s.Sign());
        Assert.Equal(-1, s.Sign());
    }

    [Fact]
    public void Weight_never_picks_a_zero_weight_and_splits_proportionally()
    {
        var g = new ParkMillerRandomGenerator(7);
        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(1, g.Weight(new[] { 0.0, 1.0, 0.0 }));
        }

        // The total is 4, so the draws land near 0.53 and 3.02, on either side of the first
        // weight's limit of 2.
        var h = new ParkMillerRandomGenerator(16807);
        Assert.Equal(0, h.Weight(new[] { 2.0, 2.0 })); // u ~ 0.13
        Assert.Equal(1, h.Weight(new[] { 2.0, 2.0 })); // u ~ 0.76
        // An empty list also gives 0, which a caller cannot tell from a real first pick.
        Assert.Equal(0, h.Weight(Array.Empty<double>()));
    }

    [Fact]
    public void Seed_equal_to_the_modulus_collapses_to_zero()
    {
        // Only zero is refused as a seed. The modulus is accepted, but its first step gives 0 and
        // the state stays there, so Int returns its lower bound and Bool false.
        var g = new ParkMillerRandomGenerator(2147483647);
        Assert.Equal(0u, g.CalculateNext());
        Assert.Equal(3, g.Int(3, 9));
        Assert.False(g.Bool());
    }
}
