using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

public sealed class DamageNumberScatterTests
{
    [Fact]
    public void Successive_numbers_stay_within_the_scatter_and_never_land_in_touching_cells()
    {
        const float offset = FlyingTextComponent.RandomDamageNumberOffset;
        var scatter = new DamageNumberScatter(offset);
        var cell = 2 * offset / 3;
        var previous = scatter.Next();
        var cells = new HashSet<(int, int)>();
        for (var i = 0; i < 80; i++)
        {
            var next = scatter.Next();
            Assert.InRange(next.X, -offset, offset);
            Assert.InRange(next.Y, -offset, offset);
            Assert.Equal(0, next.Z);
            // Cells that do not touch are a whole cell apart on at least one axis.
            var gap = MathF.Max(MathF.Abs(next.X - previous.X), MathF.Abs(next.Y - previous.Y));
            Assert.True(gap >= cell - 1e-4f, $"numbers {i} and {i + 1} are {gap} apart");
            cells.Add(((int)MathF.Floor((next.X + offset) / cell), (int)MathF.Floor((next.Y + offset) / cell)));
            previous = next;
        }

        // Eight numbers in a row use all eight cells around the hit point.
        Assert.Equal(8, cells.Count);
        Assert.DoesNotContain((1, 1), cells);
    }
}
