using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuillMoor.Online;

/// <summary>The JSON settings of request bodies and the strict settings of local files and query replies.</summary>
public static class BackendJson
{
    /// <summary>Request bodies: declared names, nulls left out, UTC dates in whole seconds, enumerations as numbers.</summary>
    public static JsonSerializerOptions CreateBodyOptions()
    {
        var options = new JsonSerializerOptions
        {
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new BackendDateTimeConverter());
        options.Converters.Add(new RuntimeTypeConverterFactory());
        return options;
    }

    /// <summary>Exact member names, every member written.</summary>
    public static JsonSerializerOptions CreateStrictOptions()
    {
        var options = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = false,
            WriteIndented = false,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        options.Converters.Add(new BackendDateTimeConverter());
        options.Converters.Add(new RuntimeTypeConverterFactory());
        return options;
    }

    public static readonly JsonSerializerOptions Body = Freeze(CreateBodyOptions());
    public static readonly JsonSerializerOptions Strict = Freeze(CreateStrictOptions());

    private static JsonSerializerOptions Freeze(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
