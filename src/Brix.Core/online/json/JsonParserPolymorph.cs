using System.Text.Json;

namespace QuillMoor.Online;

/// <summary>
/// The lenient parser of backend replies: member names regardless of case, unknown members ignored, missing ones
/// defaulted, initial-data envelopes typed by "Type" and pushed commands by "Command".
/// </summary>
public sealed class JsonParserPolymorph : IJsonParser
{
    private readonly JsonSerializerOptions _options;

    public JsonParserPolymorph()
    {
        _options = BackendJson.CreateBodyOptions();
        _options.PropertyNameCaseInsensitive = true;
        _options.Converters.Add(InitialData);
        _options.Converters.Add(Commands);
    }

    public InitialDataConverter InitialData { get; } = new();
    public CommandDataConverter Commands { get; } = new();

    public T? DeserializeObject<T>(string text) => JsonSerializer.Deserialize<T>(text, _options);
    public object? DeserializeObject(string text, Type type) => JsonSerializer.Deserialize(text, type, _options);
    public string SerializeObject(object value) => JsonSerializer.Serialize(value, value.GetType(), _options);
}
