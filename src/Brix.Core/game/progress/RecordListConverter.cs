using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>
/// A stored record that is a JSON array of its entries. Saves of earlier builds kept the array inside an object
/// under <see cref="LegacyMember"/> ({"Arenas": [...]}); those still load, and the next save writes the array.
/// </summary>
public abstract class RecordListConverter<TList, TItem> : JsonConverter<TList>
    where TList : List<TItem>, new()
{
    /// <summary>The single member of the earlier object shape.</summary>
    protected abstract string LegacyMember { get; }

    public override TList Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var list = new TList();
        if (reader.TokenType == JsonTokenType.StartObject)
        {
            reader.Read();
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                return list;
            }

            if (reader.TokenType != JsonTokenType.PropertyName || reader.GetString() != LegacyMember)
            {
                throw new JsonException(typeof(TList).Name + ": expected an array or {\"" + LegacyMember + "\": [...]}");
            }

            reader.Read();
            ReadItems(ref reader, options, list);
            reader.Read();
            if (reader.TokenType != JsonTokenType.EndObject)
            {
                throw new JsonException(typeof(TList).Name + ": unexpected member after " + LegacyMember);
            }

            return list;
        }

        ReadItems(ref reader, options, list);
        return list;
    }

    public override void Write(Utf8JsonWriter writer, TList value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        JsonSerializer.Serialize(writer, (List<TItem>)value, options);
    }

    private static void ReadItems(ref Utf8JsonReader reader, JsonSerializerOptions options, TList list)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return;
        }

        var items = JsonSerializer.Deserialize<List<TItem>>(ref reader, options) ?? throw new JsonException(typeof(TList).Name + ": no entries");
        list.AddRange(items);
    }
}
