/*
 * Wraps one preference key as a token store that writes to disk on each save or delete, so callers
 * need no Save of their own. DeviceIdStorage keeps its id through it.
 */
namespace QuillMoor.Online;

/// <summary>A value under one key of the preferences; an empty value is never saved.</summary>
public class TokenPlayerPrefsStorage : ITokenStorage
{
    protected readonly string _prefsKey;
    private readonly IPreferences _preferences;

    public TokenPlayerPrefsStorage(IPreferences preferences, string prefsKey)
    {
        _preferences = preferences;
        _prefsKey = prefsKey;
    }

    /// <summary>
    /// Null means the key is absent; a key present without text gives "".
    /// </summary>
    public virtual string? GetToken() => _preferences.HasKey(_prefsKey) ? _preferences.GetString(_prefsKey) ?? "" : null;

    public virtual void SaveToken(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            return;
        }

        _preferences.SetString(_prefsKey, token);
        _preferences.Save();
    }

    public virtual void DeleteToken()
    {
        _preferences.DeleteKey(_prefsKey);
        _preferences.Save();
    }
}
