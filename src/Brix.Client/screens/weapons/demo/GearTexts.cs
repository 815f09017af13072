/*
 * Lays the English entries of the localization file over the built-in demo texts, which remain in
 * use when the file is missing.
 */
using System.Text.Json;
using Brix.Client.Screens.Framework.Demo;

namespace Brix.Client.Screens.Weapons.Demo;

/// <summary>The English game texts for the developer scenes, read from data/localization beside the art.</summary>
public static class GearTexts
{
    public static DemoTexts English(string assetsRoot)
    {
        var path = Path.Combine(assetsRoot, "..", "localization", "EN", "game.json");
        // A copy, so the shared defaults are not changed.
        var texts = new Dictionary<string, string>(DemoTexts.Defaults);
        if (File.Exists(path))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var entry in document.RootElement.GetProperty("Dictionary").EnumerateArray())
            {
                // A key already present is overwritten, so the file wins over the defaults; a null
                // value becomes an empty text.
                texts[entry.GetProperty("Key").GetString()!] = entry.GetProperty("Value").GetString() ?? string.Empty;
            }
        }

        return new DemoTexts(texts);
    }
}
