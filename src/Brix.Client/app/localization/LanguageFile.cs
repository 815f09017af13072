using System.Text.Json;
using Brix.Engine.Text;

namespace Brix.Client.App.Localization;

/// <summary>One language: its resource path, its dictionary (read once, on first need) and its optional font.</summary>
public sealed class LanguageFile
{
    private readonly DictionaryLoaderBase _loader;

    public LanguageFile(string path, DictionaryLoaderBase loader)
    {
        Path = path;
        _loader = loader;
    }

    public string Path { get; }

    /// <summary>The language's own font; null when it uses the screens' default.</summary>
    public FontAsset? Font { get; private set; }

    public DictionaryLoaderBase DictionaryLoader => _loader;

    public Dictionary<string, string>? Dictionary { get; private set; }

    public void Load()
    {
        LoadDictionary();
        LoadFont();
    }

    public void LoadDictionary() => Dictionary ??= _loader.LoadDictionary(Path);

    /// <summary>Reads "Fonts/" + the path: {"Name": ..., "File": ...} with the file under data/assets.</summary>
    public void LoadFont()
    {
        if (Font != null)
        {
            return;
        }

        var text = _loader.Resources?.LoadText("Fonts/" + Path);
        if (text == null)
        {
            return;
        }

        var font = JsonSerializer.Deserialize<LanguageFontDefinition>(text, LocalizationJson.Strict)
            ?? throw new InvalidDataException("Font of " + Path + " is empty");
        if (string.IsNullOrWhiteSpace(font.Name) || string.IsNullOrWhiteSpace(font.File) || font.File.Contains("..", StringComparison.Ordinal))
        {
            throw new InvalidDataException("Font of " + Path + " needs a name and a file under the assets folder");
        }

        Font = new FontAsset(font.Name, font.File);
    }

    public bool ContainsKey(string code) => Loaded.ContainsKey(code);

    public string GetValue(string code) => Loaded[code];

    /// <summary>The first code, in dictionary order, whose text starts with the given text in any letter case.</summary>
    public string? SearchKey(string text)
    {
        foreach (var (key, value) in Loaded)
        {
            if (value.StartsWith(text, StringComparison.OrdinalIgnoreCase))
            {
                return key;
            }
        }

        return null;
    }

    private Dictionary<string, string> Loaded =>
        Dictionary ?? throw new MissingDictionaryException("The LanguageFile has not been loaded yet. Please call Load() first");
}
