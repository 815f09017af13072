using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>One column of the map: a node widget per row, made from the node template the first time its row is met.</summary>
public sealed class ExpeditionMapColumn : Framework.Behaviour
{
    [NotCopied] private readonly Dictionary<int, ExpeditionMapNode> _nodes = new(3);

    /// <summary>Makes a node widget under the column; set by the map view.</summary>
    public Func<ExpeditionMapColumn, int, ExpeditionMapNode>? NodePrefab { get; set; }

    public IReadOnlyDictionary<int, ExpeditionMapNode> Nodes => _nodes;

    public int X { get; set; }

    /// <summary>A second record on the same row reuses that row's node.</summary>
    public ExpeditionMapNode SetNodeData(ExpeditionNodeDataSlim data)
    {
        if (!_nodes.TryGetValue(data.Y, out var node))
        {
            node = (NodePrefab ?? throw new InvalidOperationException("the map column has no node template"))(this, data.Y);
            _nodes[data.Y] = node;
        }

        node.SetData(data);
        return node;
    }

    /// <summary>Rows 0, 1 and 2 in this order at the end of the column's children.</summary>
    public void Sort()
    {
        for (var y = 0; y < GeneratedExpeditionNodes.Rows; y++)
        {
            if (_nodes.TryGetValue(y, out var node))
            {
                node.Owner.SetAsLastSibling();
            }
        }
    }
}
