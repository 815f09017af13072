/*
 * Keeps one static reference to the active Localization and forwards static calls to it. Calls
 * that go through Active throw MissingDictionaryException while nothing is set, whereas
 * GetActiveInstance and InverseTranslate answer null, so callers that may run early can use those
 * two.
 */
namespace Brix.Client.App.Localization;

/// <summary>The translation service that static callers use; null until one is created.</summary>
public static class LocalizationProvider
{
    private static Localization? _activeInstance;

    public static void SetActiveInstance(Localization? instance) => _activeInstance = instance;

    public static Localization? GetActiveInstance() => _activeInstance;

    public static string Translate(string code) => Active.Translate(code);

    public static string Translate(string code, params object[] args) => Active.Translate(code, args);

    public static string GetCurrentLanguageFilePath() => Active.GetCurrentLanguageFilePath();

    public static Brix.Engine.Text.FontAsset? GetCurrentLanguageDefaultFont() => Active.GetCurrentLanguageDefaultFont();

    public static string? InverseTranslate(string text) => _activeInstance?.InverseTranslate(text);

    /// <summary>
    /// The callback goes to the instance that is active at this moment. SetActiveInstance only
    /// swaps the reference and carries no callbacks over, so unregister while the same instance is
    /// still active.
    /// </summary>
    public static void RegisterLanguageChangedEvent(Action callback) => Active.RegisterLanguageChangedEvent(callback);

    public static void UnregisterLanguageChangedEvent(Action callback) => Active.UnregisterLanguageChangedEvent(callback);

    /// <summary>A new service over one language, with every switch off; it becomes the active one.</summary>
    public static Localization CreateInstance(string path, DictionaryLoaderBase loader) => new(new LanguageFile(path, loader), false, false, false);

    public static void ChangeLanguage(LanguageFile file, bool createIfNotExists)
    {
        // A new instance starts directly on the given file, so no change call follows. Without
        // createIfNotExists, a missing instance makes Active throw below.
        if (createIfNotExists && _activeInstance == null)
        {
            _ = new Localization(file, false, false, false);
            return;
        }

        Active.ChangeLanguage(file);
    }

    private static Localization Active => _activeInstance ?? throw new MissingDictionaryException("No Localization Instance was ever created.");
}
