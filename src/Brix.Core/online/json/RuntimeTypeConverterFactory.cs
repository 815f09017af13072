/*
 * Serializes interface-typed members by their runtime class, since the declared interface alone
 * would limit the output to its own members. The factory closes the nested converter over each
 * interface it accepts; reading is refused because an interface names no class to build.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuillMoor.Online;

/// <summary>Writes a member declared as an interface (an input record, an event-log entry) with all members of its runtime type.</summary>
public sealed class RuntimeTypeConverterFactory : JsonConverterFactory
{
    /// <summary>
    /// Collection interfaces are left out so that they are still written as JSON arrays or
    /// dictionaries.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsInterface && !typeof(IEnumerable).IsAssignableFrom(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(RuntimeTypeConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class RuntimeTypeConverter<T> : JsonConverter<T> where T : class
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new JsonException("Cannot read a record declared as " + typeToConvert.Name + ".");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }
}
