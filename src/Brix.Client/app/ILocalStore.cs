/*
 * Keeps text, JSON and bytes under a name, with LocalStore as the implementation that puts them on
 * disk.
 */
namespace Brix.Client.App;

/// <summary>Named whole files in the player's persistent folder.</summary>
public interface ILocalStore
{
    string? LoadText(string name);

    void SaveTxt(string name, string text);

    T? LoadJson<T>(string name);

    void SaveJson(string name, object value);

    byte[]? LoadBytes(string name);

    void SaveBytes(string name, byte[] bytes);

    bool Lookup(string name);

    void Delete(string name);

    /// <summary>
    /// The value comes before the name, the reverse of SaveJson.
    /// </summary>
    void SaveBinary(object value, string name);

    T? LoadBinary<T>(string name);
}
