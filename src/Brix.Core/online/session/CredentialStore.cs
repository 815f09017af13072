using System.Text.Json;
using Brix.Core.Framework;

namespace QuillMoor.Online;

/// <summary>
/// The protected credential storage of the desktop: one JSON file under the data folder, readable by the user only,
/// rewritten atomically on every change. Values are never logged.
/// </summary>
public sealed class CredentialStore
{
    public const string FileName = "credentials.json";

    private readonly object _gate = new();
    private readonly string _path;

    public CredentialStore(string dataFolder) => _path = System.IO.Path.Combine(dataFolder, FileName);

    public string FilePath => _path;

    public string? Get(string key)
    {
        lock (_gate)
        {
            return Load().TryGetValue(key, out var value) ? value : null;
        }
    }

    public void Set(string key, string value)
    {
        lock (_gate)
        {
            var all = Load();
            all[key] = value;
            Write(all);
        }
    }

    public void Remove(string key)
    {
        lock (_gate)
        {
            var all = Load();
            if (all.Remove(key))
            {
                Write(all);
            }
        }
    }

    private Dictionary<string, string> Load()
    {
        var text = AtomicFile.ReadAllText(_path);
        if (string.IsNullOrWhiteSpace(text))
        {
            return new(StringComparer.Ordinal);
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? new(StringComparer.Ordinal);
        }
        catch (JsonException)
        {
            // Unreadable credentials mean no stored login: the player logs in as a guest.
            OnlineLog.Warning("Credential storage unreadable; starting without stored credentials.");
            return new(StringComparer.Ordinal);
        }
    }

    private void Write(Dictionary<string, string> all) => AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(all), userOnly: true);
}
