using System.Text.Json;

namespace QuillMoor.Game;

/// <summary>A whole expedition map in its text form: {"Nodes":[{"Id","Type","X","Y","Connections"}, ...]}.</summary>
public sealed class GeneratedExpeditionNodes
{
    public const int Rows = 3;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = false };

    public List<ExpeditionNodeDataSlim> Nodes { get; set; } = new();

    /// <summary>Reads a map text; a text that is not a map, or holds a node outside rows 0 to 2 or a negative column, is refused.</summary>
    public static GeneratedExpeditionNodes FromJson(string text)
    {
        GeneratedExpeditionNodes? map;
        try
        {
            map = JsonSerializer.Deserialize<GeneratedExpeditionNodes>(text, Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("expedition map: not a map text (" + e.Message + ")", e);
        }

        if (map?.Nodes == null)
        {
            throw new InvalidDataException("expedition map: the text has no \"Nodes\"");
        }

        foreach (var node in map.Nodes)
        {
            if (node == null || node.X < 0 || node.Y < 0 || node.Y >= Rows || !Enum.IsDefined(node.Type))
            {
                throw new InvalidDataException("expedition map: a node lies outside the map or has an unknown type");
            }

            node.Connections ??= new List<int>();
        }

        return map;
    }

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Adds an empty node (id 0) for every missing row of every column that has a node; columns with none stay absent.</summary>
    public void FillEmptyNodes()
    {
        var index = new SortedDictionary<int, Dictionary<int, ExpeditionNodeDataSlim>>();
        foreach (var node in Nodes)
        {
            if (!index.TryGetValue(node.X, out var column))
            {
                index[node.X] = column = new Dictionary<int, ExpeditionNodeDataSlim>();
            }

            column[node.Y] = node;
        }

        foreach (var (x, column) in index)
        {
            for (var y = 0; y < Rows; y++)
            {
                if (!column.ContainsKey(y))
                {
                    var empty = new ExpeditionNodeDataSlim { Id = 0, Type = ExpeditionNodeType.Empty, X = x, Y = y };
                    column[y] = empty;
                    Nodes.Add(empty);
                }
            }
        }
    }
}
