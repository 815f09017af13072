namespace QuillMoor.Online;

/// <summary>The engine's key-value preferences as the online services use them.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    string? GetString(string key);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>Writes the preferences to disk.</summary>
    void Save();
}
