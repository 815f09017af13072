using Brix.Client.App.Localization;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>Languages for switching to in tests: their dictionaries in memory, a font of their own named in a throw-away data folder.</summary>
internal sealed class TestLanguage : IDisposable
{
    public const string FontFile = "fonts/Mplus1-Regular.ttf";

    private readonly string _root;

    private TestLanguage(string root, LanguageFile file)
    {
        _root = root;
        File = file;
    }

    public LanguageFile File { get; }

    public static TestLanguage WithItsOwnFont(Dictionary<string, string> words)
    {
        var root = Directory.CreateTempSubdirectory("brix-language-").FullName;
        var folder = Path.Combine(root, "localization", "JP");
        Directory.CreateDirectory(folder);
        System.IO.File.WriteAllText(Path.Combine(folder, "game.font.json"), "{ \"Name\": \"M+ 1\", \"File\": \"" + FontFile + "\" }");
        var loader = new Words(words) { Resources = new DataResources(root) };
        return new TestLanguage(root, new LanguageFile("Localization/JP/game", loader));
    }

    /// <summary>A language of a Latin script: its dictionary in memory and no font of its own.</summary>
    public static LanguageFile WithoutAFont(string path, Dictionary<string, string> words) => new(path, new Words(words));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private sealed class Words(Dictionary<string, string> words) : DictionaryLoaderBase
    {
        public override Dictionary<string, string> LoadDictionary(string path) => new(words);
    }
}
