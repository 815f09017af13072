using System.Text.Json;
using System.Text.Json.Serialization;
using QuillMoor.Game;

namespace Brix.Server.Offline;

/// <summary>
/// Writes the legacy offline answer's stages with the members in the order old clients read them (Stage, Wins,
/// TimesLooted, Loses, Time, CalculationTime); <see cref="StageData"/> itself declares the current order.
/// </summary>
public sealed class StageListLegacyConverter : JsonConverter<List<StageData>>
{
    public override List<StageData>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<List<StageData>>(ref reader, options);

    public override void Write(Utf8JsonWriter writer, List<StageData> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var stage in value)
        {
            writer.WriteStartObject();
            writer.WriteNumber(nameof(StageData.Stage), stage.Stage);
            writer.WriteNumber(nameof(StageData.Wins), stage.Wins);
            writer.WriteNumber(nameof(StageData.TimesLooted), stage.TimesLooted);
            writer.WriteNumber(nameof(StageData.Loses), stage.Loses);
            writer.WriteNumber(nameof(StageData.Time), stage.Time);
            writer.WriteNumber(nameof(StageData.CalculationTime), stage.CalculationTime);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }
}
