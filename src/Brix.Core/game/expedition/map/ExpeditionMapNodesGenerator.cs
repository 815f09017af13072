/*
 * Assigns node types in passes over cloned nodes: a random Enemy or Event base, the inns and the
 * boss, the start fight, the minimum counts and then optional extras. _nodes holds the clones and
 * _map indexes the same objects by column and row, so a type set through one shows in the other.
 * IsTypeAssigned marks settled nodes, and GetFreeNode offers only unmarked ones. Connections are
 * read but not changed, so they must be complete before Generate is called.
 */
using Brix.Core.Framework;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// Gives every node of a laid-out map its type: fights and events on every path, inns before the boss, a fight
/// at the start, then each special type between its minimum and maximum count, from its first column on and
/// spaced along the paths. Works on a copy and retries up to ten times; only a successful attempt is written back.
/// </summary>
public sealed class ExpeditionMapNodesGenerator
{
    /// <summary>
    /// These limits nest: up to 10 attempts on fresh clones, in each up to 10 loops over the
    /// minimum counts, and 100 failed searches per placement call.
    /// </summary>
    private const int Attempts = 10;
    private const int MinLoops = 10;
    private const int PlacementFailures = 100;

    /// <summary>
    /// Holds only nodes whose layout type is not Empty, so a missing row means there is no node to
    /// visit.
    /// </summary>
    private readonly SortedDictionary<int, SortedDictionary<int, ExpeditionNodeDataSlim>> _map = new();
    private List<ExpeditionNodeDataSlim> _originalNodes = new();
    private List<ExpeditionNodeDataSlim> _nodes = new();
    private int _maxX;
    private IRandom _random = new MRandom(0);
    private ExpeditionMapGeneratorParams _params = new();

    /// <summary>Sets the types of the given records in place; after ten failed attempts they keep their layout types.</summary>
    public void Generate(List<ExpeditionNodeDataSlim> nodes, IRandom random, ExpeditionMapGeneratorParams p)
    {
        _originalNodes = nodes;
        _random = random;
        _params = p;
        foreach (var node in nodes)
        {
            node.IsTypeAssigned = false;
        }

        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // Each attempt clones the unchanged layout, which drops the placements of a failed
            // one. The random stream runs on, so the next attempt can turn out differently.
            _nodes = _originalNodes.ConvertAll(n =>
            {
                var copy = n.Clone();
                copy.IsTypeAssigned = false;
                return copy;
            });
            PrepareMap();
            if (FillNodeTypes())
            {
                foreach (var (x, column) in _map)
                {
                    foreach (var (y, node) in column)
                    {
                        // GetFreeNode shuffles _nodes, so clones and originals no longer line up
                        // by index and are matched by column and row.
                        GetOriginalNode(x, y).Type = node.Type;
                    }
                }

                return;
            }
        }
    }

    private void PrepareMap()
    {
        _map.Clear();
        _maxX = 0;
        foreach (var node in _nodes)
        {
            if (node.Type == ExpeditionNodeType.Empty)
            {
                continue;
            }

            if (!_map.TryGetValue(node.X, out var column))
            {
                _map[node.X] = column = new SortedDictionary<int, ExpeditionNodeDataSlim>();
            }

            column[node.Y] = node;
            _maxX = Math.Max(_maxX, node.X);
        }
    }

    private ExpeditionNodeDataSlim GetOriginalNode(int x, int y) =>
        _originalNodes.Find(n => n.X == x && n.Y == y) ?? throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Faild to find node {0} {1}", x, y));

    private bool FillNodeTypes()
    {
        // The order matters: the base fill overwrites every type, and on a map of two columns the
        // start column is also the one before the boss, where FillFirstNode turns the Inn back
        // into a fight.
        FillAllNodesWithEnemyOrEventRandomly();
        FillLastNodes();
        FillFirstNode();
        if (!FillMinNodes())
        {
            return false;
        }

        // Extras are optional, so a failed placement here does not fail the attempt.
        FillUpToMaxNodes();
        return true;
    }

    private void FillAllNodesWithEnemyOrEventRandomly()
    {
        var weights = new double[] { _params.GetWeight(ExpeditionNodeType.Enemy), _params.GetWeight(ExpeditionNodeType.Event) };
        foreach (var node in _nodes)
        {
            // Index 0 of the weights is Enemy. The boss lies on a path and is overwritten here
            // too; FillLastNodes restores it.
            node.Type = IsNodeInAnyPath(node)
                ? (_random.Weight(weights) == 0 ? ExpeditionNodeType.Enemy : ExpeditionNodeType.Event)
                : ExpeditionNodeType.Empty;
        }
    }

    private void FillLastNodes()
    {
        if (_map.TryGetValue(_maxX - 1, out var beforeBoss))
        {
            // The whole column is marked, so later placements cannot replace an inn.
            foreach (var node in beforeBoss.Values)
            {
                node.Type = ExpeditionNodeType.Inn;
                node.IsTypeAssigned = true;
            }
        }

        if (_map.TryGetValue(_maxX, out var last) && last.TryGetValue(1, out var boss))
        {
            boss.Type = ExpeditionNodeType.Boss;
            boss.IsTypeAssigned = true;
        }
    }

    private void FillFirstNode()
    {
        if (_map.TryGetValue(0, out var first) && first.TryGetValue(1, out var start))
        {
            start.Type = ExpeditionNodeType.Enemy;
            start.IsTypeAssigned = true;
        }
    }

    private bool FillMinNodes()
    {
        // A failed loop leaves what it placed; the next loop places every minimum again on top of it.
        for (var i = 0; i < MinLoops; i++)
        {
            if (FillMinNodesLoop())
            {
                return true;
            }
        }

        return false;
    }

    private bool FillMinNodesLoop()
    {
        foreach (var type in ChooseNodeWeights())
        {
            // Types with a low weight are placed first, while more nodes are free. A minimum of 0
            // succeeds at once without a draw.
            if (type != ExpeditionNodeType.Boss && !AddRandomlyNodeTypes(type, _params.GetCount(type).Min))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The weighted types by ascending weight; equal weights keep their settings order.</summary>
    private List<ExpeditionNodeType> ChooseNodeWeights() =>
        _params.Weights.OrderBy(w => w.Value).Select(w => w.Key).ToList();

    private void FillUpToMaxNodes()
    {
        // The three lists run in parallel: index i is the same type in each, so entries must be
        // removed from all of them together.
        var weights = new List<double>();
        var types = new List<ExpeditionNodeType>();
        var remaining = new List<int>();
        foreach (var (type, weight) in _params.Weights)
        {
            weights.Add(weight);
            types.Add(type);
            var (min, max) = _params.GetCount(type);
            remaining.Add(max - min);
        }

        while (weights.Count > 0)
        {
            var i = _random.Weight(weights);
            // A draw uses up one extra even when no node was free: a count range of 2 to 4 allows
            // at most two extras. Each pass lowers a number or drops a type, so the loop ends.
            if (remaining[i] != 0)
            {
                AddRandomlyNodeTypes(types[i], 1);
                remaining[i]--;
            }
            else
            {
                weights.RemoveAt(i);
                types.RemoveAt(i);
                remaining.RemoveAt(i);
            }
        }
    }

    private bool AddRandomlyNodeTypes(ExpeditionNodeType type, int count)
    {
        // Failures add up over the whole call and are not reset by a success. A failed search
        // still shuffles, so changing the limit also changes the later draws of a seed.
        var failures = 0;
        while (count > 0)
        {
            var node = GetFreeNode(type);
            if (node != null)
            {
                node.IsTypeAssigned = true;
                node.Type = type;
                count--;
            }
            else if (++failures >= PlacementFailures)
            {
                break;
            }
        }

        return count == 0;
    }

    /// <summary>
    /// Shuffles the clones and takes the first that fits, which makes the choice random; null means
    /// that no node fits at present.
    /// </summary>
    private ExpeditionNodeDataSlim? GetFreeNode(ExpeditionNodeType type)
    {
        _nodes.Shuffle(_random);
        var fromStart = _params.GetFromStart(type);
        foreach (var node in _nodes)
        {
            if (node.Type != ExpeditionNodeType.Empty && node.Type != ExpeditionNodeType.Boss && !node.IsTypeAssigned && node.X != 0
                && node.X >= fromStart && IsNodeInAnyPath(node) && IsNodeDistanceFromSameTypeOk(node, type, -1, false))
            {
                return node;
            }
        }

        return null;
    }

    private bool IsNodeInAnyPath(ExpeditionNodeDataSlim node)
    {
        // One connection out is enough. A node without any, such as the boss, counts only if the
        // column before leads to its row.
        if (node.Connections.Count > 0)
        {
            return true;
        }

        if (node.X == 0)
        {
            return false;
        }

        return _map.TryGetValue(node.X - 1, out var previous) && previous.Values.Any(q => q.Connections.Contains(node.Y));
    }

    /// <summary>
    /// Follows the paths from the node and fails when the same type lies within the given number of
    /// columns. With a distance of 2, a Shrine in column 5 rules out connected Shrines in columns
    /// 3, 4, 6 and 7, but not in 8.
    /// </summary>
    private bool IsNodeDistanceFromSameTypeOk(ExpeditionNodeDataSlim node, ExpeditionNodeType type, int distance, bool forward)
    {
        if (type == ExpeditionNodeType.Enemy || type == ExpeditionNodeType.Event)
        {
            return true;
        }

        // A distance of -1 marks the first call, which reads the setting and looks both ways. The
        // recursive calls keep to one direction, so nodes that merely share a neighbour are not
        // compared.
        var both = distance == -1;
        if (both)
        {
            distance = _params.GetDistance(type);
        }

        // Ends the walk, and also turns spacing off for a type whose setting is 0.
        if (distance == 0)
        {
            return true;
        }

        if ((both || forward) && _map.TryGetValue(node.X + 1, out var next))
        {
            foreach (var row in node.Connections)
            {
                if (!next.TryGetValue(row, out var m))
                {
                    continue;
                }

                if (m.Type == type || !IsNodeDistanceFromSameTypeOk(m, type, distance - 1, true))
                {
                    return false;
                }
            }
        }

        if ((both || !forward) && _map.TryGetValue(node.X - 1, out var previous))
        {
            // Connections only point forward, so a step back has to search the previous column for
            // nodes that lead to this row.
            foreach (var q in previous.Values)
            {
                if (q.Connections.Contains(node.Y) && (q.Type == type || !IsNodeDistanceFromSameTypeOk(q, type, distance - 1, false)))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
