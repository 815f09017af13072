/*
 * Holds the preferences in a dictionary that the constructor fills from the file. Reads and
 * changes touch only that dictionary, and Save rewrites the whole file from it, so a change is
 * lost unless Save follows.
 */
using System.Text.Json;
using Brix.Core.Framework;

namespace QuillMoor.Online;

/// <summary>Key-value preferences in one JSON file of the data folder, written atomically on <see cref="Save"/>.</summary>
public sealed class JsonFilePreferences : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly string _path;
    private readonly Dictionary<string, string> _values;

    public JsonFilePreferences(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
        _values = Load(_path);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);
    public string? GetString(string key) => _values.GetValueOrDefault(key);
    public void SetString(string key, string value) => _values[key] = value;
    public void DeleteKey(string key) => _values.Remove(key);
    public void Save() => AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_values));

    private static Dictionary<string, string> Load(string path)
    {
        var text = AtomicFile.ReadAllText(path);
        // A missing file reads as null and lands here together with a blank one.
        if (string.IsNullOrWhiteSpace(text))
        {
            return new(StringComparer.Ordinal);
        }

        try
        {
            // The JSON text "null" deserializes to null without an exception, hence the fallback
            // to an empty dictionary.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? new(StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            // The damaged file stays on disk until the next Save replaces it with whatever has
            // been set since.
            OnlineLog.Warning("preferences.json is unreadable; starting with empty preferences.");
            return new(StringComparer.Ordinal);
        }
    }
}
