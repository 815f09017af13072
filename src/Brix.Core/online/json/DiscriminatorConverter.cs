/*
 * Picks the class of a JSON object at run time. SetMap installs the table, Read looks the key up
 * in it and deserializes into the class found, and Write serializes by runtime class. Subclasses
 * supply the member name and the access to the key on a plain base record.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuillMoor.Online;

/// <summary>
/// Reads a record whose concrete class is named by one member of each JSON object, through a table from that
/// member's exact value to a class; a value missing from the table gives the base class.
/// </summary>
public abstract class DiscriminatorConverter<TBase> : JsonConverter<TBase> where TBase : class, new()
{
    private readonly string _member;
    private volatile Dictionary<string, Type> _map = new();

    protected DiscriminatorConverter(string member) => _member = member;

    /// <summary>
    /// Only the exact base type matches, so the nested calls in Read and Write, made with a derived
    /// type, do not come back to this converter and recurse.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(TBase);

    /// <summary>Replaces the table; every class must derive from the base.</summary>
    public void SetMap(IReadOnlyDictionary<string, Type> map)
    {
        foreach (var (key, type) in map)
        {
            if (!typeof(TBase).IsAssignableFrom(type) || type == typeof(TBase))
            {
                throw new ArgumentException($"Type of \"{key}\" must derive from {typeof(TBase).Name}: {type.Name}");
            }
        }
        // Reached only when all entries passed, so a bad map leaves the old table in force. The
        // copy cuts the tie to the caller's dictionary: entries added there later need another
        // SetMap.
        _map = new Dictionary<string, Type>(map, StringComparer.Ordinal);
    }

    public IReadOnlyDictionary<string, Type> GetSubTypeCustomMapping() => _map;

    public override TBase? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }

        using var doc = JsonDocument.ParseValue(ref reader);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"{typeof(TBase).Name} must be a JSON object.");
        }

        string? key = null;
        foreach (var member in root.EnumerateObject())
        {
            // The member name ignores case, but the key lookup below does not. The first string
            // match wins; a match holding a number or null is passed over.
            if (string.Equals(member.Name, _member, StringComparison.OrdinalIgnoreCase) && member.Value.ValueKind == JsonValueKind.String)
            {
                key = member.Value.GetString();
                break;
            }
        }
        if (key != null && _map.TryGetValue(key, out var type))
        {
            return (TBase?)root.Deserialize(type, options);
        }

        // An unknown key is kept on the base record, so the caller can still see which name
        // arrived; with no key it is null.
        var plain = new TBase();
        SetKey(plain, key);
        return plain;
    }

    public override void Write(Utf8JsonWriter writer, TBase value, JsonSerializerOptions options)
    {
        if (value.GetType() == typeof(TBase))
        {
            writer.WriteStartObject();
            writer.WriteString(_member, GetKey(value));
            writer.WriteEndObject();
            return;
        }
        JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }

    protected abstract void SetKey(TBase value, string? key);
    protected abstract string? GetKey(TBase value);
}
