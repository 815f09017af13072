using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>The JSON settings of stored records: members by their declared names, unknown members refused.</summary>
public static class ProgressJson
{
    public static readonly JsonSerializerOptions Strict = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.Strict,
        PropertyNamingPolicy = null,
        WriteIndented = false,
        IncludeFields = false,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };
}
