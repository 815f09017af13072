using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>One node of an expedition map: its column, its row (0 to 2) and the rows of the next column it leads to.</summary>
public sealed class ExpeditionNodeDataSlim
{
    public int Id { get; set; }

    public ExpeditionNodeType Type { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public List<int> Connections { get; set; } = new();

    /// <summary>Working flag of the type assignment; never part of the map text.</summary>
    [JsonIgnore]
    public bool IsTypeAssigned { get; set; }

    public ExpeditionNodeDataSlim Clone() => new() { Id = Id, Type = Type, X = X, Y = Y, Connections = new List<int>(Connections), IsTypeAssigned = IsTypeAssigned };
}
