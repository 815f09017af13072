using System.Text.Json;

namespace QuillMoor.Online;

/// <summary>The strict parser: exact member names, no discriminators (session file, query replies, headers).</summary>
public sealed class JsonParser : IJsonParser
{
    public static readonly JsonParser Instance = new();

    public T? DeserializeObject<T>(string text) => JsonSerializer.Deserialize<T>(text, BackendJson.Strict);
    public object? DeserializeObject(string text, Type type) => JsonSerializer.Deserialize(text, type, BackendJson.Strict);
    public string SerializeObject(object value) => JsonSerializer.Serialize(value, value.GetType(), BackendJson.Strict);
}
