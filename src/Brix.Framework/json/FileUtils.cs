
using System.Text.Json;
using Brix.Engine.Platform;

namespace Brix.Core.Framework;
/// <summary>
/// Small JSON files in the persistent data folder, read and written with the strict reader
/// (exact member names). Saves go through a temporary file and a rename, so a failed or
/// interrupted save keeps the previous file; failures are logged, never thrown.
/// </summary>
public static class FileUtils
{
    private static readonly JsonSerializerOptions Strict = new() { IncludeFields = true };

    private static string _persistentDataPath = DataFolder.DefaultRoot(Environment.GetEnvironmentVariable);

    /// <summary>The folder the files live in: by default the engine's persistent data folder for this user.</summary>
    public static string PersistentDataPath
    {
        get => _persistentDataPath;
        set => _persistentDataPath = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static T? LoadJson<T>(string fileName) => LoadJson<T>(PersistentDataPath, fileName);

    /// <summary>The file's record, or default for a missing, empty, unreadable or invalid file.</summary>
    public static T? LoadJson<T>(string folder, string fileName)
    {
        try
        {
            var path = Resolve(folder, fileName);
            if (path == null || !File.Exists(path))
            {
                return default;
            }

            var text = File.ReadAllText(path);
            return string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Strict);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return default;
        }
    }

    public static bool SaveJson<T>(string fileName, T data) => SaveJson(PersistentDataPath, fileName, data);

    /// <summary>Replaces the file with the record's JSON; returns false (and logs) when nothing was written.</summary>
    public static bool SaveJson<T>(string folder, string fileName, T data)
    {
        var path = Resolve(folder, fileName);
        if (path == null)
        {
            Log.Error("SaveJson refused a file name outside the data folder: " + fileName);
            return false;
        }

        try
        {
            var text = data == null ? string.Empty : JsonSerializer.Serialize(data, Strict);
            if (string.IsNullOrEmpty(text))
            {
                return false;
            }

            AtomicFile.WriteAllText(path, text, tempPath: path + ".tmp");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or JsonException)
        {
            Log.Error("SaveJson failed for " + fileName + ": " + ex.Message);
            return false;
        }
    }

    /// <summary>The full path, or null when the name is rooted or leads outside the folder.</summary>
    private static string? Resolve(string folder, string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || Path.IsPathRooted(fileName))
        {
            return null;
        }

        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, fileName));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
