namespace QuillMoor.Online;

/// <summary>A JSON reader and writer; the strict one matches member names exactly, the lenient one ignores case and reads discriminators.</summary>
public interface IJsonParser
{
    T? DeserializeObject<T>(string text);
    object? DeserializeObject(string text, Type type);
    string SerializeObject(object value);
}
