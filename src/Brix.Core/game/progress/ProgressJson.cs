using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>The JSON settings of stored records: members by their declared names, unknown, repeated and wrongly null members refused.</summary>
public static class ProgressJson
{
    public static readonly JsonSerializerOptions Strict = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.Strict,
        PropertyNamingPolicy = null,
        WriteIndented = false,
        IncludeFields = false,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };
}
