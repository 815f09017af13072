using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

/// <summary>Where the built-in data stands a full squad on screen: no two heroes on one spot.</summary>
public sealed class SquadStandingTests
{
    // A fighter's figure is about a unit wide: closer than this, two of them read as one heap.
    private const float Apart = 0.8f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_pair_of_a_nine_place_squad_stands_a_figure_apart(bool isLeft)
    {
        var d = Brix.Core.Tests.Data.BuiltInSheets.Definitions;
        var lines = d.FightsOffsetDefModel.GetDefinitions()[0].lines;
        var spots = Enumerable.Range(1, 9).Select(s =>
        {
            var x = GameFightUtils.GetFightUnitPositionX(1, 0, isLeft, s, d);
            return (Slot: s, At: GameFightUtils.GetEnginePosition(d, 0, 0, x, GameFightUtils.GetLineForSquadPositionIndex(s, lines), false, s, isLeft));
        }).ToList();

        foreach (var a in spots)
        {
            foreach (var b in spots.Where(b => b.Slot > a.Slot))
            {
                var gap = System.Numerics.Vector2.Distance(new(a.At.X, a.At.Y), new(b.At.X, b.At.Y));
                Assert.True(gap >= Apart, $"places {a.Slot} and {b.Slot} stand {gap:0.00} apart");
            }
        }
    }
}
