namespace Brix.Client.App.Localization;

/// <summary>
/// The line format: one "key*#*value" per line, split at the first separator (the value keeps later ones).
/// Lines with an empty key are skipped, a later line replaces an earlier value, and a key without a separator fails.
/// </summary>
public sealed class CsvDictionaryLoader : DictionaryLoaderBase
{
    public const string Separator = "*#*";

    public override Dictionary<string, string> LoadDictionary(string path) => Parse(LoadTextAsset(path));

    public static Dictionary<string, string> Parse(string text)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var at = line.IndexOf(Separator, StringComparison.Ordinal);
            var key = at < 0 ? line : line[..at];
            if (key.Length == 0)
            {
                continue;
            }

            if (at < 0)
            {
                throw new FormatException("Line " + (i + 1) + " has no \"" + Separator + "\" between key and value");
            }

            map[key] = line[(at + Separator.Length)..];
        }

        return map;
    }
}
