/*
 * Keeps settings as text in a dictionary and mirrors them to one JSON file in a data folder. The
 * constructor loads the file once; after that, reads and changes touch only memory, and nothing
 * reaches the disk until `Save` is called. The number accessors convert to and from
 * culture-independent text and go through `GetString` and `SetString`, which take the lock for
 * them.
 */
using System.Globalization;
using System.Text.Json;
using Brix.Engine.Diagnostics;

namespace Brix.Engine.Platform;

/// <summary>
/// Key-value preferences kept in one JSON object of strings in the data folder (default "prefs.json"), written
/// atomically by <see cref="Save"/>. A file that cannot be read as such an object is kept aside as "prefs.json.bad"
/// and the preferences start empty, so one bad file never stops the game.
/// </summary>
public sealed class Preferences
{
    private readonly object _gate = new();
    private readonly DataFolder _folder;
    private readonly string _fileName;
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    /// <summary>
    /// Raised by each `SetString`, even when the value stays the same, and by deletions that remove
    /// something; loading leaves it false.
    /// </summary>
    private bool _dirty;

    public Preferences(DataFolder folder, string fileName = "prefs.json")
    {
        _folder = folder;
        _fileName = fileName;
        Load();
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    public string? GetString(string key, string? fallback = null)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out var v) ? v : fallback;
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            _values[key] = value;
            _dirty = true;
        }
    }

    /// <summary>
    /// A missing key yields null, which fails to parse just as bad text does, so both give the
    /// fallback: "12" returns 12, "1.5" returns the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            // Or-ing keeps an earlier unsaved change pending when this key does not exist.
            _dirty |= _values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            // Must be read before the clear, which would always leave a count of zero.
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes the preferences if they changed since the last save.</summary>
    public void Save()
    {
        string json;
        lock (_gate)
        {
            if (!_dirty)
            {
                return;
            }

            // Serialised under the lock because a change during enumeration would throw; ordinal
            // sorting makes equal contents give equal text.
            json = JsonSerializer.Serialize(new SortedDictionary<string, string>(_values, StringComparer.Ordinal));
            _dirty = false;
        }
        _folder.WriteText(_fileName, json);
    }

    private void Load()
    {
        string? text;
        try
        {
            text = _folder.ReadText(_fileName);
        }
        catch (IOException e)
        {
            EngineLog.Warning("Preferences unreadable: " + e.Message);
            return;
        }
        if (text == null)
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("not an object");
            }

            // Filled first and copied only when each value has proved to be text, so a bad entry
            // halfway leaves the preferences empty. If a name occurs twice, the later value wins.
            var read = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                read[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : throw new JsonException("value of " + p.Name + " is not text");
            }

            foreach (var (k, v) in read)
            {
                _values[k] = v;
            }
        }
        catch (JsonException e)
        {
            EngineLog.Warning("Preferences file is damaged, starting empty (kept as " + _fileName + ".bad): " + e.Message);
            // Copies and does not move: the damaged file stays in place until a later save
            // replaces it, and an older ".bad" copy is overwritten.
            File.Copy(_folder.PathOf(_fileName), _folder.PathOf(_fileName + ".bad"), overwrite: true);
        }
    }
}
