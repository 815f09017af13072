
/*
 * Converts between JSON text and objects with a serializer built anew for each call, so a type
 * added to the known list counts from the next call on. The generic read goes through the untyped
 * one and then checks the type of the result, while writing goes by the value's runtime type.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Json;
using System.Text;
using QuillMoor.Online;

namespace Brix.Core.Framework;
/// <summary>JSON through the data-contract serializer; dates are read and written in one format.</summary>
public sealed class DotNetJsonParser : IJsonParser
{
    /// <summary>
    /// Fractions of a second are dropped on writing; K gives Z for UTC, an offset for local time
    /// and nothing for an unspecified kind.
    /// </summary>
    public const string DateFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ssK";

    /// <summary>Types the reader may meet besides the declared one.</summary>
    public List<Type> KnownTypes { get; } = new();

    public object? DeserializeObject(string text, Type type)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var stream = new MemoryStream(Encoding.Unicode.GetBytes(text));
        // The encoding named here must match the one that produced the bytes; the maximum quotas
        // lift the reader's size and depth limits.
        using var reader = JsonReaderWriterFactory.CreateJsonReader(stream, Encoding.Unicode, System.Xml.XmlDictionaryReaderQuotas.Max, null);
        return Serializer(type).ReadObject(reader);
    }

    public T? DeserializeObject<T>(string text)
    {
        var value = DeserializeObject(text, typeof(T));
        return value switch
        {
            null => default,
            T typed => typed,
            _ => throw new SerializationException($"Expected {typeof(T).FullName} but read {value.GetType().FullName}."),
        };
    }

    public string SerializeObject(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        using var stream = new MemoryStream();
        Serializer(value.GetType()).WriteObject(stream, value);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private DataContractJsonSerializer Serializer(Type type) => new(type, new DataContractJsonSerializerSettings
    {
        KnownTypes = KnownTypes,
        DateTimeFormat = new DateTimeFormat(DateFormat),
    });
}
