using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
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
    private static readonly char[] BadNameChars = Path.GetInvalidFileNameChars();
    private readonly SheetText[] _sheets;
    private int _next;

    private SheetPack(string version, SheetText[] sheets)
    {
        Version = version;
        _sheets = sheets;
    }

    public string Version { get; }

    public int Count => _sheets.Length;

    /// <summary>The packed copy of a sheet; false when the pack does not hold it. Quickest when asked in the pack's order; one thread at a time.</summary>
    public bool TryGet(string sheetId, out SheetText sheet)
    {
        var start = _next;
        for (var n = 0; n < _sheets.Length; n++)
        {
            var i = (start + n) % _sheets.Length;
            if (string.Equals(_sheets[i].Id, sheetId, StringComparison.Ordinal))
            {
                _next = i + 1;
                sheet = _sheets[i];
                return true;
            }
        }

        sheet = null!;
        return false;
    }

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
    /// <remarks>
    /// This runs alone before the sheets' load starts its threads, so it keeps to plain loops over the bytes: the
    /// runtime's text decoding, string search and hashing each cost milliseconds on their first use in a process.
    /// </remarks>
    public static SheetPack Read(string path, string folder)
    {
        var bytes = File.ReadAllBytes(path);
        var index = PackIndex.Of(bytes);
        CheckVersion(bytes.AsSpan(index.VersionStart, index.VersionLength), folder);
        var sheets = new SheetText[index.Ids.Length];
        for (var i = 0; i < sheets.Length; i++)
        {
            var id = index.Ids[i];
            var file = new FileInfo(Path.Combine(folder, id + ".json"));
            if (!file.Exists || file.Length != index.Lengths[i])
            {
                throw new InvalidDataException(id + ".json differs from its packed copy");
            }

            for (var j = 0; j < i; j++)
            {
                if (string.Equals(index.Ids[j], id, StringComparison.Ordinal))
                {
                    throw new InvalidDataException("it holds " + id + " twice");
                }
            }

            sheets[i] = SheetText.OfBytes(id, bytes.AsMemory(index.Starts[i], index.Lengths[i]));
        }

        for (var i = 0; i < sheets.Length; i++)
        {
            if (Checksum(bytes.AsSpan(index.Starts[i], index.Lengths[i])) != index.Checksums[i])
            {
                throw new InvalidDataException("its copy of " + index.Ids[i] + " is damaged");
            }
        }

        return new SheetPack(Text(bytes.AsSpan(index.VersionStart, index.VersionLength)), sheets);
    }

    // The folder's version.txt against the packed version: as bytes when the file is plain UTF-8 around ASCII
    // blanks, else as the text a file read gives, trimmed, which is how the version was packed.
    private static void CheckVersion(ReadOnlySpan<byte> packed, string folder)
    {
        var file = Path.Combine(folder, "version.txt");
        byte[] raw;
        try
        {
            raw = File.ReadAllBytes(file);
        }
        catch (IOException)
        {
            raw = [];
        }

        var start = raw.Length >= 3 && raw[0] == 0xEF && raw[1] == 0xBB && raw[2] == 0xBF ? 3 : 0;
        var end = raw.Length;
        while (start < end && IsBlank(raw[start]))
        {
            start++;
        }

        while (end > start && IsBlank(raw[end - 1]))
        {
            end--;
        }

        if (end > start && SameBytes(raw.AsSpan(start, end - start), packed))
        {
            return;
        }

        var version = Text(packed);
        var folderVersion = File.Exists(file) ? File.ReadAllText(file).Trim() : "";
        if (folderVersion != version)
        {
            throw new InvalidDataException($"it holds version {version}, the sheet files {folderVersion}");
        }
    }

    private static bool IsBlank(byte b) => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or 0x0B or 0x0C;

    private static bool SameBytes(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        if (a.Length != b.Length)
        {
            return false;
        }

        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }

        return true;
    }

    // CRC-32C, which the processor computes eight bytes at a step: the pack is checked on every start.
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        var at = 0;
        ref var first = ref MemoryMarshal.GetReference(bytes);
        for (; at <= bytes.Length - 8; at += 8)
        {
            crc = BitOperations.Crc32C(crc, Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref first, at)));
        }

        for (; at < bytes.Length; at++)
        {
            crc = BitOperations.Crc32C(crc, bytes[at]);
        }

        return ~crc;
    }

    // Sheet ids and versions are ASCII, widened by hand; anything else goes through the decoder.
    private static string Text(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > 256)
        {
            return Encoding.UTF8.GetString(utf8);
        }

        Span<char> chars = stackalloc char[utf8.Length];
        for (var i = 0; i < utf8.Length; i++)
        {
            if (utf8[i] >= 0x80)
            {
                return Encoding.UTF8.GetString(utf8);
            }

            chars[i] = (char)utf8[i];
        }

        return new string(chars);
    }

    private static bool IsSheetName(string id)
    {
        if (id.Length == 0)
        {
            return false;
        }

        for (var i = 0; i < id.Length; i++)
        {
            if (id[i] == '.' && i + 1 < id.Length && id[i + 1] == '.')
            {
                return false;
            }

            foreach (var bad in BadNameChars)
            {
                if (id[i] == bad)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The pack's index: the version's place, and per sheet its id, where its bytes start, their length and checksum.</summary>
    private sealed class PackIndex
    {
        private PackIndex(int count)
        {
            Ids = new string[count];
            Starts = new int[count];
            Lengths = new int[count];
            Checksums = new uint[count];
        }

        public int VersionStart { get; private set; }

        public int VersionLength { get; private set; }

        public string[] Ids { get; }

        public int[] Starts { get; }

        public int[] Lengths { get; }

        public uint[] Checksums { get; }

        public static PackIndex Of(byte[] bytes)
        {
            if (bytes.Length < Mark.Length + 1 || !SameBytes(bytes.AsSpan(0, Mark.Length), Mark))
            {
                throw new InvalidDataException("it is not a sheet pack");
            }

            var at = Mark.Length;
            if (bytes[at++] != Format)
            {
                throw new InvalidDataException("its format is " + bytes[at - 1] + ", not " + Format);
            }

            var versionLength = TextLength(bytes, ref at);
            var versionStart = at;
            at += versionLength;
            var count = ReadInt32(bytes, ref at);
            if (count < 0 || count > 100_000)
            {
                throw new InvalidDataException("its sheet count is " + count);
            }

            var index = new PackIndex(count) { VersionStart = versionStart, VersionLength = versionLength };
            long total = 0;
            for (var i = 0; i < count; i++)
            {
                var idLength = TextLength(bytes, ref at);
                var id = Text(bytes.AsSpan(at, idLength));
                at += idLength;
                if (!IsSheetName(id))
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

                index.Ids[i] = id;
                index.Lengths[i] = (int)length;
                index.Checksums[i] = checksum;
                total += length;
            }

            if (bytes.Length - at != total)
            {
                throw new InvalidDataException("it is " + bytes.Length + " bytes long, its index adds up to " + (at + total));
            }

            for (var i = 0; i < count; i++)
            {
                index.Starts[i] = at;
                at += index.Lengths[i];
            }

            return index;
        }

        // A text's length, checked to lie within the pack.
        private static int TextLength(byte[] bytes, ref int at)
        {
            var length = ReadInt32(bytes, ref at);
            if (length < 0)
            {
                throw new InvalidDataException("it is cut short");
            }

            Need(bytes, at, length);
            return length;
        }
    }

    private static void WriteText(BinaryWriter writer, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        writer.Write(bytes.Length);
        writer.Write(bytes);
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
