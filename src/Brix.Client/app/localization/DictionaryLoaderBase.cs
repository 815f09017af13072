namespace Brix.Client.App.Localization;

/// <summary>Reads one language's dictionary (code to text) from a resource path.</summary>
public abstract class DictionaryLoaderBase
{
    /// <summary>Where the text resources come from; the configuration sets it on the loaders it makes.</summary>
    public DataResources? Resources { get; set; }

    public abstract Dictionary<string, string> LoadDictionary(string path);

    /// <summary>The text resource at the path; a missing one is an error that names the path.</summary>
    protected string LoadTextAsset(string path) =>
        Resources?.LoadText(path) ?? throw new MissingDictionaryException("The Dictionary you've been trying to load doesn't exist. path=" + path);
}
