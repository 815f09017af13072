/*
 * Checks the expedition map generator on its own, without a game: settings and a seed go in, a
 * list of nodes comes out. The tests start from the standard settings and change one or two values
 * through Settings, so each case isolates a rule. MapChecks holds the shared layout rules and
 * indexes nodes by column and row. Where a rule has to hold for any map, a test loops over many
 * seeds.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Expedition;

public sealed class ExpeditionMapGeneratorTests
{
    /// <summary>
    /// Flattens a map to text so that two maps compare by value. Connections are joined in their
    /// stored order, so a mere reordering counts as a difference too.
    /// </summary>
    private static string Describe(IEnumerable<ExpeditionNodeDataSlim> nodes) =>
        string.Join(";", nodes.Select(n => $"{n.Id}:{n.X}:{n.Y}:{n.Type}:{string.Join(",", n.Connections)}"));

    /// <summary>
    /// The change receives the standard settings for the seed and returns an altered copy; without
    /// one they are used as they are.
    /// </summary>
    private static ExpeditionMapGeneratorParams Settings(int seed, Func<ExpeditionMapGeneratorParams, ExpeditionMapGeneratorParams>? change = null)
    {
        var p = ExpeditionMapSettings.Standard(seed);
        return change == null ? p : change(p);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-7)]
    [InlineData(123456789)]
    public void The_same_seed_and_settings_give_the_same_map_and_another_seed_another(int seed)
    {
        var generator = new ExpeditionMapGenerator();
        var first = Describe(generator.Generate(Settings(seed)));
        var again = Describe(new ExpeditionMapGenerator().Generate(Settings(seed)));
        var other = Describe(generator.Generate(Settings(seed + 1)));
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Every_map_of_the_games_settings_keeps_the_layout_rules_and_type_counts()
    {
        var generator = new ExpeditionMapGenerator();
        var p = ExpeditionMapSettings.Standard(0);
        for (var seed = 0; seed < 60; seed++)
        {
            // One generator serves all 60 seeds, so anything it carried over from the previous map
            // would show up here.
            var nodes = generator.Generate(p with { Seed = seed });
            MapChecks.AssertLayout(nodes);
            var last = nodes.Max(n => n.X);
            // Columns count from 0, so the map has last + 1 of them. The range excludes its upper
            // end, hence the - 1.
            Assert.InRange(last + 1, p.ColumnsRange.Min, p.ColumnsRange.Max - 1);
            // Each node that is used in the column just before the boss must be an inn.
            Assert.All(nodes.Where(n => n.X == last - 1 && n.Type != ExpeditionNodeType.Empty), n => Assert.Equal(ExpeditionNodeType.Inn, n.Type));
            foreach (var (type, (min, max)) in p.Counts.Where(c => c.Key is not (ExpeditionNodeType.Enemy or ExpeditionNodeType.Event)))
            {
                var placed = nodes.Where(n => n.Type == type).ToList();
                Assert.InRange(placed.Count, min, max);
                // A type may not stand in a column earlier than its distance from the start.
                Assert.All(placed, n => Assert.True(n.X >= p.GetFromStart(type), $"seed {seed}: {type} at column {n.X}"));
            }
        }
    }

    [Fact]
    public void Fewer_than_three_columns_give_the_start_and_the_boss_in_column_one()
    {
        // The range (2, 3) excludes 3 and so always gives two columns. Three rows in each make the
        // six nodes, and the start in row 1 leads straight to row 1 of the boss column.
        var nodes = new ExpeditionMapGenerator().Generate(Settings(5, p => p with { ColumnsRange = (2, 3) }));
        MapChecks.AssertLayout(nodes);
        var map = MapChecks.Index(nodes);
        Assert.Equal(6, nodes.Count);
        Assert.Equal(new[] { 1 }, map[(0, 1)].Connections);
        Assert.Equal(ExpeditionNodeType.Enemy, map[(0, 1)].Type);
    }

    [Fact]
    public void Row_weights_for_full_columns_only_fill_every_middle_column()
    {
        // Only the third weight can be drawn, which fills all three rows. Crossroads are removed
        // because they would empty the outer rows of their column.
        var nodes = new ExpeditionMapGenerator().Generate(Settings(9, p => p with { RowWeights = [0, 0, 1], CrossRoads = [] }));
        var last = nodes.Max(n => n.X);
        Assert.All(nodes.Where(n => n.X > 0 && n.X < last), n => Assert.NotEqual(ExpeditionNodeType.Empty, n.Type));
        MapChecks.AssertLayout(nodes);
    }

    /// <summary>
    /// The upper end is excluded, so (3, 4) means column 3 alone. Column 0 is the start and column
    /// 40 lies beyond the map, so those crossroads are never made; as the entries are taken in
    /// order, the later (6, 7) is then not made either.
    /// </summary>
    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(0, 1, false)]
    [InlineData(40, 41, false)]
    public void A_crossroad_is_made_only_on_a_middle_column_and_one_never_met_holds_back_the_rest(int min, int max, bool made)
    {
        var generator = new ExpeditionMapGenerator();
        var nodes = generator.Generate(Settings(3, p => p with { CrossRoads = [(min, max), (6, 7)], RowWeights = [0, 0, 1] }));
        var map = MapChecks.Index(nodes);
        Assert.Equal(made ? new[] { 3, 6 } : Array.Empty<int>(), generator.CrossRoads);
        if (made)
        {
            // A crossroad narrows its column to the middle row even though the weights ask for
            // full columns.
            Assert.Equal(new[] { ExpeditionNodeType.Empty, ExpeditionNodeType.Empty }, new[] { map[(3, 0)].Type, map[(3, 2)].Type });
            Assert.NotEqual(ExpeditionNodeType.Empty, map[(3, 1)].Type);
        }

        MapChecks.AssertLayout(nodes);
    }

    [Fact]
    public void A_minimum_that_cannot_be_placed_leaves_the_layouts_own_types()
    {
        // A chest may only stand from column 99 on, which no map reaches, so its minimum cannot be
        // met. The generator then drops all special types, inns included, and leaves fights
        // everywhere except at the boss.
        var p = Settings(11, s => s with
        {
            FromStart = s.FromStart.Select(f => f.Key == ExpeditionNodeType.Chest ? KeyValuePair.Create(f.Key, 99) : f).ToList(),
        });
        var nodes = new ExpeditionMapGenerator().Generate(p);
        Assert.All(nodes.Where(n => n.Type != ExpeditionNodeType.Empty && n.Type != ExpeditionNodeType.Boss), n => Assert.Equal(ExpeditionNodeType.Enemy, n.Type));
    }

    [Fact]
    public void Without_event_weight_every_ordinary_node_is_a_fight()
    {
        var p = Settings(4, s => s with
        {
            Weights = s.Weights.Select(w => w.Key == ExpeditionNodeType.Event ? KeyValuePair.Create(w.Key, 0) : w).ToList(),
        });
        Assert.DoesNotContain(new ExpeditionMapGenerator().Generate(p), n => n.Type == ExpeditionNodeType.Event);
    }

    [Fact]
    public void Spacing_keeps_two_nodes_of_one_type_off_connected_nodes()
    {
        var generator = new ExpeditionMapGenerator();
        for (var seed = 0; seed < 30; seed++)
        {
            var nodes = generator.Generate(Settings(seed));
            var map = MapChecks.Index(nodes);
            foreach (var n in nodes.Where(n => n.Type is ExpeditionNodeType.Shop or ExpeditionNodeType.Shrine or ExpeditionNodeType.Chest))
            {
                // Connections hold row numbers of the next column, so the neighbour is looked up
                // at X + 1.
                Assert.All(n.Connections, c => Assert.NotEqual(n.Type, map[(n.X + 1, c)].Type));
            }
        }
    }

    /// <summary>
    /// One weight too few and one too many, as exactly three are accepted, one for each possible
    /// number of nodes in a column.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Settings_without_three_row_weights_are_refused_before_any_draw(int rows)
    {
        var p = Settings(1, s => s with { RowWeights = Enumerable.Repeat(1, rows).ToList() });
        Assert.Throws<ArgumentException>(() => new ExpeditionMapGenerator().Generate(p));
    }

    [Fact]
    public void A_count_range_whose_maximum_lies_below_its_minimum_is_refused()
    {
        // Asks for at least 3 and at most 1 shops, which must be refused rather than clamped.
        var p = Settings(1, s => s with
        {
            Counts = s.Counts.Select(c => c.Key == ExpeditionNodeType.Shop ? KeyValuePair.Create(c.Key, (3, 1)) : c).ToList(),
        });
        Assert.Throws<ArgumentException>(() => new ExpeditionMapGenerator().Generate(p));
    }
}
