/*
 * Asserts that a list of expedition nodes forms a complete map three rows high. AssertLayout first
 * indexes the nodes by position, then checks the grid is full, then the fixed first and last
 * columns, and finally each node's connections. A connection is a row number in the next column,
 * so the node it leads to is found at X + 1.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Expedition;

/// <summary>The rules every finished map keeps, checked node by node with a message naming the node.</summary>
internal static class MapChecks
{
    /// <summary>
    /// ToDictionary throws when two nodes share a position, so a duplicate fails here before any
    /// rule is checked.
    /// </summary>
    public static Dictionary<(int X, int Y), ExpeditionNodeDataSlim> Index(IReadOnlyList<ExpeditionNodeDataSlim> nodes) =>
        nodes.ToDictionary(n => (n.X, n.Y));

    public static void AssertLayout(IReadOnlyList<ExpeditionNodeDataSlim> nodes)
    {
        var map = Index(nodes);
        var last = nodes.Max(n => n.X);
        Assert.Equal((last + 1) * 3, nodes.Count);
        for (var x = 0; x <= last; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                Assert.True(map.ContainsKey((x, y)), $"no record at {x}:{y}");
            }
        }

        Assert.Equal(new[] { ExpeditionNodeType.Empty, ExpeditionNodeType.Empty }, new[] { map[(0, 0)].Type, map[(0, 2)].Type });
        Assert.Equal(ExpeditionNodeType.Enemy, map[(0, 1)].Type);
        Assert.Equal(ExpeditionNodeType.Boss, map[(last, 1)].Type);
        Assert.Empty(map[(last, 1)].Connections);
        Assert.Equal(ExpeditionNodeType.Empty, map[(last, 0)].Type);
        Assert.Equal(ExpeditionNodeType.Empty, map[(last, 2)].Type);
        foreach (var n in nodes)
        {
            var name = $"{n.X}:{n.Y}";
            Assert.Equal(n.Connections.Count, n.Connections.Distinct().Count());
            if (n.Type == ExpeditionNodeType.Empty)
            {
                Assert.Empty(n.Connections);
                // An empty cell must have no line in either direction: none leaving it, and none
                // arriving from the column before.
                Assert.DoesNotContain(nodes, q => q.X == n.X - 1 && q.Connections.Contains(n.Y));
                continue;
            }

            if (n.Type != ExpeditionNodeType.Boss)
            {
                Assert.True(n.Connections.Count > 0, name + " leads nowhere");
            }

            // Column 0 is where paths begin, so nothing has to lead to it.
            if (n.X > 0)
            {
                Assert.True(nodes.Any(q => q.X == n.X - 1 && q.Connections.Contains(n.Y)), name + " is never reached");
            }

            foreach (var c in n.Connections)
            {
                Assert.InRange(c - n.Y, -1, 1);
                Assert.NotEqual(ExpeditionNodeType.Empty, map[(n.X + 1, c)].Type);

                // Two lines between the same columns cross when their ends are in opposite order.
                foreach (var other in nodes.Where(q => q.X == n.X && q.Y > n.Y))
                {
                    // Row 0 leading to 1 while row 1 leads to 0 fails, as 0 < 1; both leading to
                    // row 1 passes, since lines may meet.
                    Assert.DoesNotContain(other.Connections, oc => oc < c);
                }
            }
        }
    }
}
