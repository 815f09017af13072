/*
 * Keeps preferences in a dictionary that tests can fill and inspect directly, with changes visible
 * at once and Save only counting its calls.
 */
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

public sealed class MemoryPreferences : IPreferences
{
    public Dictionary<string, string> Values { get; } = new();
    public int Saves { get; private set; }

    public bool HasKey(string key) => Values.ContainsKey(key);
    public string? GetString(string key) => Values.GetValueOrDefault(key);
    public void SetString(string key, string value) => Values[key] = value;
    public void DeleteKey(string key) => Values.Remove(key);
    public void Save() => Saves++;
}
