using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brix.Server.Outputs;

/// <summary>The one JSON reader and writer of requests and answers.</summary>
public static class ServerJson
{
    /// <summary>Inputs: any letter case, unknown members ignored, enumerations by number or name.</summary>
    public static readonly JsonSerializerOptions Read = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
        MaxDepth = 32,
    };

    /// <summary>Answers: members as declared, in declaration order, nulls written.</summary>
    public static readonly JsonSerializerOptions Write = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Write);
}
