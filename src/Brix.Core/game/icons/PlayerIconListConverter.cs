/*
 * Converts the Icons list to and from JSON, keeping the order of the entries. Read decides entry
 * by entry, so one array may mix bare numbers and objects.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>
/// Reads the owned icons as records, and also as bare ids, the form earlier versions stored, so their saved
/// games keep their icons. Always writes records.
/// </summary>
public sealed class PlayerIconListConverter : JsonConverter<List<PlayerIconSessionData>>
{
    public override List<PlayerIconSessionData> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("player_icons.Icons: a list expected");
        }

        var list = new List<PlayerIconSessionData>();
        // Deserialize leaves the reader on the last token of its entry, so this Read moves on to
        // the next entry or the closing bracket.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // A JSON null entry deserializes to null and throws, so the list read holds no nulls.
            list.Add(reader.TokenType == JsonTokenType.Number
                ? new PlayerIconSessionData { DefId = reader.GetInt32() }
                : JsonSerializer.Deserialize<PlayerIconSessionData>(ref reader, options) ?? throw new JsonException("player_icons.Icons: an empty entry"));
        }

        return list;
    }

    /// <summary>
    /// The property name is written directly as DefId, so a naming policy in the options does not
    /// change it.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, List<PlayerIconSessionData> value, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(value);
        writer.WriteStartArray();
        foreach (var icon in value)
        {
            writer.WriteStartObject();
            writer.WriteNumber(nameof(PlayerIconSessionData.DefId), icon.DefId);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }
}
