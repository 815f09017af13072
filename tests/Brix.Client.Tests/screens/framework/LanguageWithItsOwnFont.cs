/*
 * Builds a language for tests from a dictionary in memory and a font description on disk. Create
 * makes the temporary folder, writes the description and returns an object holding the
 * LanguageFile; Dispose deletes the folder, so the object must outlive its use.
 */
using Brix.Client.App.Localization;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>A language whose script needs its own font: its dictionary in memory and its font file named in a throw-away data folder.</summary>
internal sealed class LanguageWithItsOwnFont : IDisposable
{
    public const string FontFile = "fonts/Mplus1-Regular.ttf";

    private readonly string _root;

    private LanguageWithItsOwnFont(string root, LanguageFile file)
    {
        _root = root;
        File = file;
    }

    public LanguageFile File { get; }

    public static LanguageWithItsOwnFont Create(Dictionary<string, string> words)
    {
        var root = Directory.CreateTempSubdirectory("brix-language-").FullName;
        var folder = Path.Combine(root, "localization", "JP");
        Directory.CreateDirectory(folder);
        // The description only names the font; no font file is written here. System.IO is spelled
        // out because the File property hides the class.
        System.IO.File.WriteAllText(Path.Combine(folder, "game.font.json"), "{ \"Name\": \"M+ 1\", \"File\": \"" + FontFile + "\" }");
        // Words come from memory, while the loader's resources point at the temporary folder.
        var loader = new Words(words) { Resources = new DataResources(root) };
        return new LanguageWithItsOwnFont(root, new LanguageFile("Localization/JP/game", loader));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private sealed class Words(Dictionary<string, string> words) : DictionaryLoaderBase
    {
        /// <summary>
        /// Each load gets its own copy, so callers cannot alter the words given.
        /// </summary>
        public override Dictionary<string, string> LoadDictionary(string path) => new(words);
    }
}
