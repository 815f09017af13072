using System.Text;

namespace QuillMoor.BrixApplication;

/// <summary>
/// One sheet's JSON, as text or as the file's bytes. Bytes are read as the text a file read would give:
/// a UTF-8 byte order mark is dropped; other encodings and broken UTF-8 go through that text.
/// </summary>
public sealed class SheetText
{
    private static readonly UTF8Encoding Utf8NoMark = new(false);
    private readonly string? _text;
    private readonly ReadOnlyMemory<byte>? _bytes;

    private SheetText(string id, string? text, ReadOnlyMemory<byte>? bytes)
    {
        Id = id;
        _text = text;
        _bytes = bytes;
    }

    public string Id { get; }

    public static SheetText OfText(string id, string text) => new(id, text, null);

    public static SheetText OfBytes(string id, byte[] bytes) => new(id, null, bytes);

    /// <summary>A sheet held in part of a larger buffer (one file holding several sheets); the buffer is not copied.</summary>
    public static SheetText OfBytes(string id, ReadOnlyMemory<byte> bytes) => new(id, null, bytes);

    /// <summary>The JSON as UTF-8 without a byte order mark.</summary>
    public ReadOnlySpan<byte> Utf8()
    {
        if (_bytes is not { } memory)
        {
            return Utf8NoMark.GetBytes(_text ?? "");
        }

        var bytes = memory.Span;
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        return IsPlainUtf8(bytes) ? bytes : Utf8NoMark.GetBytes(AsText(memory.ToArray()));
    }

    /// <summary>The JSON as text, as a file read would give it.</summary>
    public string Text() => _bytes is { } memory ? AsText(memory.ToArray()) : _text ?? "";

    // Marks of UTF-16 and UTF-32 start with FE FF, FF FE or 00 00 FE FF; none of them is valid UTF-8.
    private static bool IsPlainUtf8(ReadOnlySpan<byte> bytes) => System.Text.Unicode.Utf8.IsValid(bytes);

    // What File.ReadAllText makes of the bytes: the encoding from the byte order mark, else UTF-8.
    private static string AsText(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, true);
        return reader.ReadToEnd();
    }
}
