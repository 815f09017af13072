using System.IO.Compression;
using Brix.Core.Framework;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Installs a definitions archive into the cache folder. The whole archive is checked before anything is
/// written: of a bounded size before and while it is unpacked, a readable ZIP whose entries are plain file
/// names (no folders, no "..", no absolute paths), holding "version.txt" with the expected version and every
/// requested sheet as a sheet text that fits its row type. The files are written to a staging folder that
/// then takes the cache folder's place, so a failure at any point leaves the previous version whole.
/// </summary>
public static class DefinitionsArchive
{
    /// <summary>The largest archive taken; the game's sheets are a few megabytes.</summary>
    public const long MaxArchiveBytes = 32L << 20;

    /// <summary>The largest unpacked entry.</summary>
    public const long MaxEntryBytes = 16L << 20;

    /// <summary>The largest unpacked total.</summary>
    public const long MaxUnpackedBytes = 64L << 20;

    public const int MaxEntries = 512;

    /// <summary>Installs the archive; returns null on success, else why it was refused.</summary>
    public static string? Install(byte[] bytes, string expectedVersion, string folder, string[] sheetIds, Func<string, Type> rowTypeOf)
    {
        if (bytes.LongLength > MaxArchiveBytes)
        {
            return $"the definitions archive is too large: {bytes.LongLength} bytes, at most {MaxArchiveBytes}";
        }

        Dictionary<string, byte[]> files;
        try
        {
            files = ReadEntries(bytes);
        }
        catch (InvalidDataException e)
        {
            return "the definitions archive is not a readable ZIP archive: " + e.Message;
        }
        catch (ArchiveTooLargeException e)
        {
            return "the definitions archive is too large: " + e.Message;
        }
        if (files.Keys.FirstOrDefault(name => !IsPlainName(name)) is { } bad)
        {
            return "the definitions archive holds an entry outside its folder: " + bad;
        }

        if (!files.TryGetValue("version.txt", out var versionBytes))
        {
            return "the definitions archive has no version.txt";
        }

        var version = System.Text.Encoding.UTF8.GetString(versionBytes).Trim();
        if (!string.Equals(version, expectedVersion, StringComparison.Ordinal))
        {
            return $"the definitions archive holds version {version} instead of {expectedVersion}";
        }

        foreach (var sheet in sheetIds)
        {
            if (!files.TryGetValue(sheet + ".json", out var text))
            {
                return "the definitions archive has no sheet " + sheet;
            }

            try
            {
                SheetJsonReader.Read(rowTypeOf(sheet), sheet, text);
            }
            catch (DefinitionFormatException e)
            {
                return "the definitions archive holds a bad sheet: " + e.Message;
            }
        }
        try
        {
            CachedFolderSwitch.Replace(folder, staging =>
            {
                foreach (var (name, content) in files)
                {
                    AtomicFile.Write(Path.Combine(staging, name), content);
                }
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the definitions could not be installed: " + e.Message;
        }

        return null;
    }

    private static Dictionary<string, byte[]> ReadEntries(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes, false), ZipArchiveMode.Read);
        if (zip.Entries.Count > MaxEntries)
        {
            throw new ArchiveTooLargeException($"{zip.Entries.Count} entries, at most {MaxEntries}");
        }

        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        long total = 0;
        foreach (var entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/') && entry.Length == 0)
            {
                files[entry.FullName] = [];
                continue;
            }

            // The declared size is checked first, the bytes read while unpacking, since a header can lie.
            if (entry.Length > MaxEntryBytes)
            {
                throw new ArchiveTooLargeException($"the entry {entry.FullName} unpacks to {entry.Length} bytes, at most {MaxEntryBytes}");
            }

            var content = ReadBounded(entry, Math.Min(MaxEntryBytes, MaxUnpackedBytes - total));
            total += content.Length;
            if (!files.TryAdd(entry.FullName, content))
            {
                throw new InvalidDataException("the entry " + entry.FullName + " is repeated");
            }
        }
        return files;
    }

    private static byte[] ReadBounded(ZipArchiveEntry entry, long limit)
    {
        using var stream = entry.Open();
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (copy.Length + read > limit)
            {
                throw new ArchiveTooLargeException($"the entry {entry.FullName} unpacks to more than {limit} bytes");
            }

            copy.Write(buffer, 0, read);
        }

        return copy.ToArray();
    }

    private sealed class ArchiveTooLargeException(string message) : Exception(message);

    // A plain name lands directly in the target folder, whatever the platform's separators.
    private static bool IsPlainName(string name)
        => name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
           && !name.StartsWith('.') && Path.GetFileName(name) == name;
}
