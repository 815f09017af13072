/*
 * Turns generated bitmaps, JSON and text into files below Root, with Png, JsonFile and Text all
 * ending in Bytes, the one method that touches the disk for writing. Bytes records each path it is
 * given, and PruneUnwritten later deletes whatever lies in the given folders without such a
 * record, so it must run after the last write. JsonFile also registers an index entry, while Png
 * leaves its image unregistered.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Brix.ArtTool.Core;

/// <summary>Writes generated files under data/assets and remembers each address for the master index.</summary>
public sealed class AssetWriter
{
    public static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Paths relative to Root with forward slashes, the same form PruneUnwritten builds for
    /// comparison.
    /// </summary>
    private readonly HashSet<string> _written = new(StringComparer.Ordinal);
    /// <summary>
    /// Sorted by ordinal address, so enumeration does not depend on the order of generation.
    /// </summary>
    private readonly SortedDictionary<string, IndexEntry> _entries = new(StringComparer.Ordinal);

    public AssetWriter(string root) => Root = root;

    public string Root { get; }

    public IReadOnlyDictionary<string, IndexEntry> Entries => _entries;

    public void Png(string address, SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed for " + address);
        Bytes(address + ".png", data.ToArray());
    }

    public void JsonFile<T>(string address, T value, string kind)
    {
        Text(address + ".json", JsonSerializer.Serialize(value, Json) + "\n");
        Register(address, kind, address + ".json");
    }

    /// <summary>
    /// A second registration of the same address replaces the first.
    /// </summary>
    public void Register(string address, string kind, string file) => _entries[address] = new IndexEntry(kind, file);

    /// <summary>
    /// Line endings become a bare line feed, so indented JSON has the same bytes on each platform.
    /// </summary>
    public void Text(string relative, string text) => Bytes(relative, Encoding.UTF8.GetBytes(text.Replace("\r\n", "\n")));

    public void Bytes(string relative, byte[] bytes)
    {
        // Recorded before the early return below, otherwise an unchanged file would be pruned as
        // stale.
        _written.Add(relative.Replace('\\', '/'));
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Identical content is left alone, which keeps the file's timestamp.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return;
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Removes files of the generated folders that this run did not write, so renamed assets leave nothing behind.</summary>
    public void PruneUnwritten(IEnumerable<string> folders)
    {
        foreach (var folder in folders)
        {
            var dir = Path.Combine(Root, folder);
            if (!Directory.Exists(dir))
            {
                continue;
            }

            foreach (var file in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
            {
                var rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
                if (!_written.Contains(rel))
                {
                    File.Delete(file);
                }
            }
        }
    }
}

public sealed record IndexEntry(string Kind, string File);
