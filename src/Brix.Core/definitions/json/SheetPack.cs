using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Every sheet file of a folder in one file, written by the build beside the sheet files it was made from, so the
/// start reads one file instead of a hundred. The sheet files stay the source: a pack is taken only when its
/// version is the folder's, each sheet's bytes still match their checksum, and each sheet file on disk has the length
/// it had when packed; otherwise the reader says why and the caller reads the sheet files.
/// </summary>
/// <remarks>
/// Layout: the mark "BRXSHEETS" and a format byte; the version text; the sheet count; per sheet its id, byte length
/// and CRC-32C; then the sheets' bytes in that order. Texts are a 32-bit little-endian length and UTF-8; lengths
/// are 64-bit little-endian.
/// </remarks>
public sealed class SheetPack
{
    public const string FileName = "sheets.pack";
    private const byte Format = 1;
    private static readonly byte[] Mark = "BRXSHEETS"u8.ToArray();
    private readonly Dictionary<string, SheetText> _sheets;

    private SheetPack(string version, Dictionary<string, SheetText> sheets)
    {
        Version = version;
        _sheets = sheets;
    }

    public string Version { get; }

    public int Count => _sheets.Count;

    /// <summary>The packed copy of a sheet; false when the pack does not hold it.</summary>
    public bool TryGet(string sheetId, out SheetText sheet) => _sheets.TryGetValue(sheetId, out sheet!);

    /// <summary>Packs the sheet files <paramref name="sheetIds"/> and the version of <paramref name="folder"/>; written under a temporary name and moved into place.</summary>
    public static void Write(string folder, IReadOnlyList<string> sheetIds, string path)
    {
        ArgumentNullException.ThrowIfNull(sheetIds);
        var version = File.ReadAllText(Path.Combine(folder, "version.txt")).Trim();
        var bodies = sheetIds.Select(id => File.ReadAllBytes(Path.Combine(folder, id + ".json"))).ToList();
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, false))
        {
            writer.Write(Mark);
            writer.Write(Format);
            WriteText(writer, version);
            writer.Write(sheetIds.Count);
            for (var i = 0; i < sheetIds.Count; i++)
            {
                WriteText(writer, sheetIds[i]);
                writer.Write((long)bodies[i].Length);
                writer.Write(Checksum(bodies[i]));
            }

            foreach (var body in bodies)
            {
                writer.Write(body);
            }
        }

        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Reads the pack at <paramref name="path"/> for the sheet files of <paramref name="folder"/>. An unreadable
    /// pack throws <see cref="IOException"/>; a damaged one, or one that no longer matches the folder,
    /// <see cref="InvalidDataException"/> with the reason.
    /// </summary>
    public static SheetPack Read(string path, string folder)
    {
        var bytes = File.ReadAllBytes(path);
        var entries = ReadIndex(bytes, out var version, out var bodyStart);
        var folderVersion = File.Exists(Path.Combine(folder, "version.txt")) ? File.ReadAllText(Path.Combine(folder, "version.txt")).Trim() : "";
        if (folderVersion != version)
        {
            throw new InvalidDataException($"it holds version {version}, the sheet files {folderVersion}");
        }

        var sheets = new Dictionary<string, SheetText>(entries.Count, StringComparer.Ordinal);
        var offset = bodyStart;
        var bodies = new ReadOnlyMemory<byte>[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var (id, length, _) = entries[i];
            var file = new FileInfo(Path.Combine(folder, id + ".json"));
            if (!file.Exists || file.Length != length)
            {
                throw new InvalidDataException(id + ".json differs from its packed copy");
            }

            bodies[i] = bytes.AsMemory((int)offset, (int)length);
            offset += length;
            if (!sheets.TryAdd(id, SheetText.OfBytes(id, bodies[i])))
            {
                throw new InvalidDataException("it holds " + id + " twice");
            }
        }

        for (var i = 0; i < entries.Count; i++)
        {
            if (Checksum(bodies[i].Span) != entries[i].Checksum)
            {
                throw new InvalidDataException("its copy of " + entries[i].Id + " is damaged");
            }
        }

        return new SheetPack(version, sheets);
    }

    // CRC-32C, which the processor computes eight bytes at a step: the pack is checked on every start.
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words)
        {
            crc = BitOperations.Crc32C(crc, word);
        }

        foreach (var b in bytes[(words.Length * 8)..])
        {
            crc = BitOperations.Crc32C(crc, b);
        }

        return ~crc;
    }

    private static List<(string Id, long Length, uint Checksum)> ReadIndex(byte[] bytes, out string version, out long bodyStart)
    {
        if (bytes.Length < Mark.Length + 1 || !bytes.AsSpan(0, Mark.Length).SequenceEqual(Mark))
        {
            throw new InvalidDataException("it is not a sheet pack");
        }

        var at = Mark.Length;
        if (bytes[at++] != Format)
        {
            throw new InvalidDataException("its format is " + bytes[at - 1] + ", not " + Format);
        }

        version = ReadText(bytes, ref at);
        var count = ReadInt32(bytes, ref at);
        if (count < 0 || count > 100_000)
        {
            throw new InvalidDataException("its sheet count is " + count);
        }

        var entries = new List<(string, long, uint)>(count);
        long total = 0;
        for (var i = 0; i < count; i++)
        {
            var id = ReadText(bytes, ref at);
            if (id.Length == 0 || id.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || id.Contains("..", StringComparison.Ordinal))
            {
                throw new InvalidDataException("it names a sheet \"" + id + "\"");
            }

            Need(bytes, at, 8 + 4);
            var length = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(at));
            at += 8;
            var checksum = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));
            at += 4;
            if (length < 0 || length > bytes.Length)
            {
                throw new InvalidDataException("its length of " + id + " is " + length);
            }

            total += length;
            entries.Add((id, length, checksum));
        }

        bodyStart = at;
        if (bytes.Length - at != total)
        {
            throw new InvalidDataException("it is " + bytes.Length + " bytes long, its index adds up to " + (at + total));
        }

        return entries;
    }

    private static void WriteText(BinaryWriter writer, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        writer.Write(bytes.Length);
        writer.Write(bytes);
    }

    private static string ReadText(byte[] bytes, ref int at)
    {
        var length = ReadInt32(bytes, ref at);
        if (length < 0)
        {
            throw new InvalidDataException("it is cut short");
        }

        Need(bytes, at, length);
        var text = Encoding.UTF8.GetString(bytes, at, length);
        at += length;
        return text;
    }

    private static int ReadInt32(byte[] bytes, ref int at)
    {
        Need(bytes, at, 4);
        var value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
        at += 4;
        return value;
    }

    private static void Need(byte[] bytes, int at, int count)
    {
        if (count < 0 || at > bytes.Length - count)
        {
            throw new InvalidDataException("it is cut short");
        }
    }
}
