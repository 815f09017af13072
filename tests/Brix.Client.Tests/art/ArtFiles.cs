/*
 * Walks up from the test binaries to find the data/assets folder, then gives the other art tests
 * one way to read it. The root is found on first demand and kept, and relative paths are joined to
 * it. The address index is built from index.json by a static initialiser, which itself goes
 * through the root lookup and the JSON reader. A missing folder or a malformed index therefore
 * fails as soon as the index is touched.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Brix.Client.Tests.Art;

/// <summary>Reads the shipped art under data/assets: the master index, JSON files and PNG sizes.</summary>
internal static class ArtFiles
{
    /// <summary>
    /// Must stay declared above Index: static initialisers run in textual order, and loading the
    /// index reads this field through Root.
    /// </summary>
    private static readonly Lazy<string> RootPath = new(() =>
    {
        // Parent is null at the top of the drive, which ends the walk and leads to the exception
        // below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data", "assets", "index.json");
            if (File.Exists(candidate))
            {
                return Path.GetDirectoryName(candidate)!;
            }
        }
        throw new DirectoryNotFoundException("data/assets/index.json not found above the test binaries");
    });

    public static string Root => RootPath.Value;

    /// <summary>The shipped art read through a fresh host, made the current one.</summary>
    public static Brix.Client.Screens.FightView.ArtLibrary Library()
    {
        var host = new Brix.Engine.Hosting.EngineHost();
        host.MakeCurrent();
        return new Brix.Client.Screens.FightView.ArtLibrary(host, Root);
    }

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    public static JsonElement Json(string relative)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(PathOf(relative)));
        // The clone outlives the document, which is disposed on return; reading an uncloned
        // element afterwards would throw.
        return doc.RootElement.Clone();
    }

    /// <summary>Address to (kind, file) from data/assets/index.json.</summary>
    public static IReadOnlyDictionary<string, (string Kind, string File)> Index { get; } = LoadIndex();

    private static Dictionary<string, (string, string)> LoadIndex()
    {
        var result = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        foreach (var p in Json("index.json").GetProperty("assets").EnumerateObject())
        {
            // Assigning through the indexer means that a repeated address keeps its last entry
            // instead of throwing.
            result[p.Name] = (p.Value.GetProperty("kind").GetString()!, p.Value.GetProperty("file").GetString()!);
        }

        return result;
    }

    public static IEnumerable<string> Addresses(string kind) => Index.Where(e => e.Value.Kind == kind).Select(e => e.Key).OrderBy(a => a, StringComparer.Ordinal);

    /// <summary>Width and height from a PNG's header; fails on anything that is not a PNG.</summary>
    public static (int Width, int Height) PngSize(string relative)
    {
        var bytes = File.ReadAllBytes(PathOf(relative));
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(signature), relative + " is not a PNG");
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
        // A PNG starts with 8 signature bytes, then a 4-byte chunk length and the type at offset
        // 12, so width sits at 16 and height at 20. Both are big-endian: 00 00 01 00 reads as 256.
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    /// <summary>The sprite names of an atlas address.</summary>
    public static HashSet<string> SpriteNames(string atlas) =>
        Json(atlas + ".json").GetProperty("sprites").EnumerateArray().Select(s => s.GetProperty("name").GetString()!).ToHashSet(StringComparer.Ordinal);

    public static string Str(this JsonElement e, string name) => e.GetProperty(name).GetString()!;
}
