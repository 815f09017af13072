using System.IO.Compression;
using Brix.Core.Framework;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Installs a definitions archive into the cache folder. The whole archive is checked before anything is
/// written: a readable ZIP whose entries are plain file names (no folders, no "..", no absolute paths),
/// holding "version.txt" with the expected version and every requested sheet as a sheet text that fits
/// its row type. Files are then replaced one by one atomically, "version.txt" last, so a failure leaves
/// the previous cache in use.
/// </summary>
public static class DefinitionsArchive
{
    /// <summary>Installs the archive; returns null on success, else why it was refused.</summary>
    public static string? Install(byte[] bytes, string expectedVersion, string folder, string[] sheetIds, Func<string, Type> rowTypeOf)
    {
        Dictionary<string, byte[]> files;
        try
        {
            files = ReadEntries(bytes);
        }
        catch (InvalidDataException e)
        {
            return "the definitions archive is not a readable ZIP archive: " + e.Message;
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
        Directory.CreateDirectory(folder);
        foreach (var (name, content) in files.Where(f => f.Key != "version.txt"))
        {
            AtomicFile.Write(Path.Combine(folder, name), content);
        }

        AtomicFile.Write(Path.Combine(folder, "version.txt"), versionBytes);
        return null;
    }

    private static Dictionary<string, byte[]> ReadEntries(byte[] bytes)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes, false), ZipArchiveMode.Read);
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/') && entry.Length == 0)
            {
                files[entry.FullName] = [];
                continue;
            }
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            if (!files.TryAdd(entry.FullName, copy.ToArray()))
            {
                throw new InvalidDataException("the entry " + entry.FullName + " is repeated");
            }
        }
        return files;
    }

    // A plain name lands directly in the target folder, whatever the platform's separators.
    private static bool IsPlainName(string name)
        => name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
           && !name.StartsWith('.') && Path.GetFileName(name) == name;
}
