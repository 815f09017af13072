/*
 * Reads the stored JSON config in the constructor and builds the Localization service over the
 * default language. The language files are made on first use, each with its own TLoader over the
 * same DataResources, and then kept, so later lookups return the same LanguageFile objects.
 * Switching language hands one of these kept files to the service, which also answers for the
 * current path.
 */
using System.Text.Json;

namespace Brix.Client.App.Localization;

/// <summary>The configured languages over one dictionary format, and the translation service made from them.</summary>
public sealed class LocalizationConfig<TLoader>
    where TLoader : DictionaryLoaderBase, new()
{
    private readonly DataResources _resources;
    private List<LanguageFile>? _languageFilesCache;

    public LocalizationConfig(DataResources resources, bool allowWordWrap, bool allowReplaceParamSymbols, bool showDebugChars)
    {
        _resources = resources;
        // A missing resource, a JSON literal null and an empty default path each end construction
        // with an exception.
        var text = resources.LoadText("Configs/Localization")
            ?? throw new MissingDictionaryException("The localization config Configs/Localization is missing");
        LocalizationConfigDef = JsonSerializer.Deserialize<LocalizationConfigDefinition>(text, LocalizationJson.Strict)
            ?? throw new InvalidDataException("The localization config is empty");
        if (string.IsNullOrEmpty(LocalizationConfigDef.DefaultLanguagePath))
        {
            throw new InvalidDataException("Please set up a default language file path in the localization config file");
        }

        // The lookup builds the file list from _resources and LocalizationConfigDef, so both must
        // be set before this.
        Localization = new Localization(GetLanguageFile(LocalizationConfigDef.DefaultLanguagePath), allowWordWrap, allowReplaceParamSymbols, showDebugChars);
    }

    public LocalizationConfigDefinition LocalizationConfigDef { get; }

    public Localization Localization { get; }

    public IReadOnlyList<string> LanguageFiles => LocalizationConfigDef.LanguageFilePaths.Select(p => p.RelativePath).ToList();

    public string CurrentLanguageFilePath => Localization.GetCurrentLanguageFilePath();

    public IReadOnlyList<LanguageFile> GetLanguageFiles() =>
        _languageFilesCache ??= LocalizationConfigDef.LanguageFilePaths
            .Select(p => new LanguageFile(p.RelativePath, new TLoader { Resources = _resources }))
            .ToList();

    /// <summary>
    /// Exact, case-sensitive match; the first entry wins when several share a path, and an unknown
    /// path gives null.
    /// </summary>
    public LanguageFile? GetLanguageFile(string path) => GetLanguageFiles().FirstOrDefault(f => f.Path == path);

    public bool TryChangeLanguage(string path)
    {
        var file = GetLanguageFile(path);
        // An unconfigured path is logged and leaves the current language untouched.
        if (file == null)
        {
            Log.Error("Language file is null. Path: " + path, "Localization");
            return false;
        }

        Localization.ChangeLanguage(file);
        return true;
    }
}
