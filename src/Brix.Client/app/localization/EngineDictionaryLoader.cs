/*
 * Text from the base class is deserialized, then copied pair by pair into a map, and the first bad
 * entry aborts the load with an exception.
 */
using System.Text.Json;

namespace Brix.Client.App.Localization;

/// <summary>
/// The game's dictionary format: {"Dictionary": [{"Key": ..., "Value": ...}, ...]} in order. A key given twice is
/// an error, and no dictionary results.
/// </summary>
public sealed class EngineDictionaryLoader : DictionaryLoaderBase
{
    public override Dictionary<string, string> LoadDictionary(string path)
    {
        var text = LoadTextAsset(path);
        EngineLanguageFileDefinition? file;
        try
        {
            file = JsonSerializer.Deserialize<EngineLanguageFileDefinition>(text, LocalizationJson.Strict);
        }
        catch (JsonException e)
        {
            // Rethrown so that the message names the dictionary's path, with the parser's error
            // kept as the inner exception.
            throw new InvalidDataException("Dictionary " + path + " is not a list of {Key, Value}: " + e.Message, e);
        }

        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        // A file holding just the JSON literal null gives an empty map, not an error.
        foreach (var pair in file?.Dictionary ?? [])
        {
            // An empty value passes, and Localization then turns to the fallback language for that
            // code.
            if (string.IsNullOrEmpty(pair.Key) || pair.Value is null)
            {
                throw new InvalidDataException("Dictionary " + path + " has an entry without key or value");
            }

            if (!map.TryAdd(pair.Key, pair.Value))
            {
                throw new InvalidDataException("Dictionary " + path + " has the key " + pair.Key + " twice");
            }
        }

        return map;
    }
}
