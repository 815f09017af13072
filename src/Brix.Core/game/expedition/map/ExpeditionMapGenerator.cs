/*
 * Builds an expedition map in passes that share the fields below and one seeded random stream.
 * Generate validates the settings, resets the fields, lays out the columns from left to right,
 * links neighbouring columns once all of them exist, and then hands the nodes to
 * ExpeditionMapNodesGenerator for their types. Each column holds three nodes, with Empty ones on
 * unused rows, so a row can be looked up without checking for gaps. Adding, dropping or moving a
 * draw shifts the later ones and so changes the map a seed gives.
 */
using Brix.Core.Framework;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// Lays out an expedition map from a seed: the start node in column 0, middle columns of one to three nodes
/// (or a single-node crossroad), the boss in the last column, and connections between neighbouring columns
/// that never cross; then the node types are assigned with the same generator. Same seed and settings, same map.
/// </summary>
public sealed class ExpeditionMapGenerator
{
    /// <summary>
    /// Limits both the node counts drawn for a column and the shuffles tested per count, so a
    /// column gets at most 100 x 100 tests before the run throws.
    /// </summary>
    private const int Tries = 100;

    private readonly List<ExpeditionNodeDataSlim> _nodes = new(128);
    /// <summary>
    /// Columns still to become crossroads, used up from the front; _crossRoads records those
    /// actually made.
    /// </summary>
    private readonly List<int> _crossRoadsToCreate = new();
    private readonly List<double> _rowWeights = new();
    private readonly List<int> _crossRoads = new();

    // Columns ascending, rows in creation order (0, 1, 2): every walk follows the draw order.
    private readonly SortedDictionary<int, SortedDictionary<int, ExpeditionNodeDataSlim>> _map = new();
    private readonly ExpeditionMapNodesGenerator _nodesGenerator = new();
    private MRandom _random = new(0);
    private ExpeditionMapGeneratorParams _params = new();
    private int _nodeId;
    /// <summary>
    /// Cursor of the layout: AddNode moves _currentY down one row, and NextColumn moves _currentX
    /// on and resets the row.
    /// </summary>
    private int _currentX;
    private int _currentY;

    /// <summary>The columns made as crossroads in the last run.</summary>
    public IReadOnlyList<int> CrossRoads => _crossRoads;

    /// <summary>
    /// A new map. The returned list is the generator's own and is refilled by the next run: copy it to keep it.
    /// Settings that cannot work are refused before any draw.
    /// </summary>
    public List<ExpeditionNodeDataSlim> Generate(ExpeditionMapGeneratorParams p)
    {
        // Validation comes first so that refused settings leave the previous run's list and fields
        // as they were.
        p.Validate();
        _params = p;
        InitFields();
        AddStartNode();
        var columns = _random.Int(p.ColumnsRange.Min, p.ColumnsRange.Max);
        // Column 0 exists already and the boss takes the last one: 12 columns give middle columns
        // 1 to 10 and the boss in 11.
        for (var x = 1; x <= columns - 2; x++)
        {
            GenerateColumn(x);
        }

        AddBoss();
        AddConnections();
        // Types depend on the connections, so this must follow AddConnections; up to here the
        // nodes only carry the layout types Enemy, Empty and Boss.
        _nodesGenerator.Generate(_nodes, _random, _params);
        return _nodes;
    }

    private void InitFields()
    {
        _nodeId = 0;
        _currentX = 0;
        _currentY = 0;
        _nodes.Clear();
        _crossRoadsToCreate.Clear();
        _crossRoads.Clear();
        _map.Clear();
        _random = new MRandom(_params.Seed);
        // These are the first draws of the run, ahead of the column count; a range of (5, 8) gives
        // column 5, 6 or 7.
        foreach (var (min, max) in _params.CrossRoads)
        {
            _crossRoadsToCreate.Add(_random.Int(min, max));
        }

        _rowWeights.Clear();
        foreach (var weight in _params.RowWeights)
        {
            _rowWeights.Add(weight);
        }
    }

    private ExpeditionNodeDataSlim AddNode()
    {
        // Ids count the Empty nodes too, so with three rows the Id is X * 3 + Y and the start node
        // gets 1. The column must already be in _map.
        var node = new ExpeditionNodeDataSlim { Id = _nodeId++, X = _currentX, Y = _currentY++, Type = ExpeditionNodeType.Enemy };
        _nodes.Add(node);
        _map[node.X][node.Y] = node;
        return node;
    }

    private void NextColumn()
    {
        _currentX++;
        _currentY = 0;
    }

    /// <summary>Rows 0 and 2 empty, row 1 a node of the given type.</summary>
    private void AddSingleNodeColumn(ExpeditionNodeType middle)
    {
        _map[_currentX] = new SortedDictionary<int, ExpeditionNodeDataSlim>();
        AddNode().Type = ExpeditionNodeType.Empty;
        AddNode().Type = middle;
        AddNode().Type = ExpeditionNodeType.Empty;
    }

    private void AddStartNode()
    {
        AddSingleNodeColumn(ExpeditionNodeType.Enemy);
        NextColumn();
    }

    private void GenerateColumn(int x)
    {
        // Only the front entry is compared, so a later crossroad gets its turn only after the
        // earlier one has been built.
        if (_crossRoadsToCreate.Count > 0 && _crossRoadsToCreate[0] == x)
        {
            GenerateCrossRoad(x);
        }
        else
        {
            GenerateNormalColumn(x);
        }
    }

    private void GenerateCrossRoad(int x)
    {
        _crossRoadsToCreate.RemoveAt(0);
        AddSingleNodeColumn(ExpeditionNodeType.Enemy);
        _crossRoads.Add(x);
        NextColumn();
    }

    private void GenerateNormalColumn(int x)
    {
        var rows = _rowWeights.Count;
        var current = new bool[rows];
        var previous = new bool[rows];
        foreach (var node in _map[x - 1].Values)
        {
            previous[node.Y] = node.Type != ExpeditionNodeType.Empty;
        }

        for (var cycle = 0; cycle < Tries; cycle++)
        {
            // k is an index into the weights and stands for k + 1 nodes: k = 1 marks rows 0 and 1,
            // and the shuffle then spreads the two marks over the three rows.
            var k = _random.Weight(_rowWeights);
            for (var i = 0; i < rows; i++)
            {
                current[i] = i <= k;
            }

            current.Shuffle(_random);
            for (var attempt = 0; attempt < Tries; attempt++)
            {
                if (IsValid(previous, current))
                {
                    _map[x] = new SortedDictionary<int, ExpeditionNodeDataSlim>();
                    for (var i = 0; i < rows; i++)
                    {
                        // Unused rows get a node as well, which keeps Y equal to i and lets
                        // ConnectBack find a straight node on each row.
                        var node = AddNode();
                        if (!current[i])
                        {
                            node.Type = ExpeditionNodeType.Empty;
                        }
                    }

                    NextColumn();
                    return;
                }

                // Another shuffle keeps the number of nodes; only the next cycle draws a new
                // number.
                current.Shuffle(_random);
            }
        }

        throw new InvalidOperationException("Wtf");
    }

    /// <summary>Every node of either column has a node in the other at most one row away.</summary>
    private static bool IsValid(bool[] previous, bool[] current)
    {
        var valid = true;
        // With rows 1 and 2 empty on the left, a node on row 2 would have no neighbour to come
        // from. The other three tests mirror this for row 0 and for the opposite direction. Row 1
        // needs no test, since it is next to every row and no column is without a node.
        if (!previous[1] && !previous[2])
        {
            valid = !current[2];
        }

        if (!previous[0] && !previous[1])
        {
            valid = valid && !current[0];
        }

        if (!current[1] && !current[2])
        {
            valid = valid && !previous[2];
        }

        if (!current[0] && !current[1])
        {
            valid = valid && !previous[0];
        }

        return valid;
    }

    /// <summary>
    /// Row 1 is within one row of any node in the column before, so the boss needs no IsValid
    /// check.
    /// </summary>
    private void AddBoss() => AddSingleNodeColumn(ExpeditionNodeType.Boss);

    /// <summary>
    /// Links each column forward first, then lets the nodes of the next column pull in more links.
    /// The forward pass over a column must be finished before ConnectBack runs, which reads those
    /// links to find unreached nodes and lines that would cross.
    /// </summary>
    private void AddConnections()
    {
        var columns = _map.Count;
        foreach (var (x, column) in _map)
        {
            var next = _map.GetValueOrDefault(x + 1);
            foreach (var n in column.Values)
            {
                if (n.Type != ExpeditionNodeType.Empty && n.Type != ExpeditionNodeType.Boss)
                {
                    ConnectForward(n, column, next);
                }
            }

            if (x + 1 >= columns || next == null)
            {
                return;
            }

            foreach (var p in next.Values)
            {
                if (p.Type != ExpeditionNodeType.Empty)
                {
                    ConnectBack(p, column);
                }
            }
        }
    }

    /// <summary>
    /// Gives a node one certain connection to its own or a neighbouring row, then adds each other
    /// possible row on a draw of 0 to 33, a chance of 34 in 100. Connections hold rows of the next
    /// column, not node ids.
    /// </summary>
    private void ConnectForward(ExpeditionNodeDataSlim n, SortedDictionary<int, ExpeditionNodeDataSlim> column, SortedDictionary<int, ExpeditionNodeDataSlim>? next)
    {
        var rows = _rowWeights.Count;
        var candidates = new List<int> { n.Y };
        if (n.Y < rows - 1)
        {
            candidates.Add(n.Y + 1);
        }

        if (n.Y >= 1)
        {
            candidates.Add(n.Y - 1);
        }

        candidates.Shuffle(_random);
        if (next != null)
        {
            foreach (var target in next.Values)
            {
                if (target.Type == ExpeditionNodeType.Empty)
                {
                    candidates.Remove(target.Y);
                }
            }
        }

        // A line to row t is refused when the node on row t already leads back to this node's row: they would cross.
        var blocked = new List<int>();
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var t = candidates[i];
            if (t != n.Y && column.TryGetValue(t, out var other) && other.Connections.Contains(n.Y))
            {
                blocked.Add(t);
            }
        }

        candidates.RemoveAll(blocked.Contains);
        var pick = _random.Int(0, candidates.Count);
        // With no candidate left no pick is valid, and throwing keeps a dead end out of the map.
        if (pick < 0 || pick >= candidates.Count)
        {
            throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "    From {0}:{1} No node to connect to, should not happen", n.X, n.Y));
        }

        n.Connections.Add(candidates[pick]);
        candidates.RemoveAt(pick);
        foreach (var extra in candidates)
        {
            if (_random.Int(0, 100) <= 33)
            {
                n.Connections.Add(extra);
            }
        }
    }

    private void ConnectBack(ExpeditionNodeDataSlim p, SortedDictionary<int, ExpeditionNodeDataSlim> column)
    {
        var linked = column.Values.Any(q => q.Connections.Contains(p.Y));
        // A node that something already leads to gets further links only on a draw of 0 to 33; an
        // unreached one goes on without using a draw.
        if (linked && _random.Int(0, 100) > 33)
        {
            return;
        }

        var rows = _rowWeights.Count;
        var sources = new List<int> { p.Y };
        if (p.Y < rows - 1)
        {
            sources.Add(p.Y + 1);
        }

        if (p.Y >= 1)
        {
            sources.Add(p.Y - 1);
        }

        // The node on p's own row is taken even when it is Empty: it then has no connections and
        // blocks nothing.
        ExpeditionNodeDataSlim? straight = null;
        foreach (var q in column.Values)
        {
            if (q.Y == p.Y)
            {
                straight = q;
            }

            if (q.Connections.Contains(p.Y) || q.Type == ExpeditionNodeType.Empty)
            {
                sources.Remove(q.Y);
            }
        }

        if (straight == null)
        {
            throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "    Back {0}:{1}No Straight node wtf", p.X, p.Y));
        }

        sources.Shuffle(_random);
        var blocked = new List<int>();
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            var r = sources[i];
            // The same crossing rule seen from p: for p on row 1, a line from row 0 would cross
            // the straight node's line to row 0, and a line from row 2 would cross its line to row
            // 2.
            if ((r < p.Y && straight.Connections.Contains(p.Y - 1)) || (r > p.Y && straight.Connections.Contains(p.Y + 1)))
            {
                blocked.Add(r);
            }
        }

        sources.RemoveAll(blocked.Contains);
        foreach (var r in sources)
        {
            var source = column[r];
            if (!source.Connections.Contains(p.Y))
            {
                source.Connections.Add(p.Y);
            }

            // The first source is linked before this draw, so an unreached node ends up with at
            // least one link; a draw of 0 to 32 skips the remaining sources.
            if (_random.Int(0, 100) <= 32)
            {
                break;
            }
        }
    }
}
