using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using QuillMoor.Common;

namespace Brix.Client.App.Localization;

/// <summary>
/// The translation service: a text code and arguments become the current language's text, or the fallback
/// language's, with {n} placeholders filled and "@@@" as line breaks. A missing code is shown as itself.
/// </summary>
public partial class Localization : ILocalization
{
    private readonly bool _allowWordWrap;
    private readonly bool _allowReplaceParamSymbols;
    private readonly bool _showDebugChars;
    private readonly LanguageFile _fallbackLanguageFile;
    private readonly HashSet<string> _hashSet = new(StringComparer.Ordinal);
    private LanguageFile _currentLanguageFile;
    private SheetTextLocalization? _sheetTexts;

    public Localization(LanguageFile? defaultLanguage, bool allowWordWrap, bool allowReplaceParamSymbols, bool showDebugChars)
    {
        _fallbackLanguageFile = defaultLanguage ?? throw new MissingDictionaryException("Default language parameter can't be null");
        _currentLanguageFile = defaultLanguage;
        ChangeLanguage(defaultLanguage);
        LocalizationProvider.SetActiveInstance(this);
        _allowWordWrap = allowWordWrap;
        _allowReplaceParamSymbols = allowReplaceParamSymbols;
        _showDebugChars = showDebugChars;
    }

    public event Action? OnLanguageChanged;

    public void RegisterLanguageChangedEvent(Action callback) => OnLanguageChanged += callback;

    public void UnregisterLanguageChangedEvent(Action callback) => OnLanguageChanged -= callback;

    public void ChangeLanguage(LanguageFile file)
    {
        file.LoadDictionary();
        file.LoadFont();
        _currentLanguageFile = file;
        OnLanguageChanged?.Invoke();
    }

    public string GetCurrentLanguageFilePath() => _currentLanguageFile.Path;

    public Brix.Engine.Text.FontAsset? GetCurrentLanguageDefaultFont() => _currentLanguageFile.Font;

    public string? InverseTranslate(string text) => _fallbackLanguageFile.SearchKey(text);

    public string Translate(string code) => Translate(code, []);

    public virtual string Translate(string code, params object[] args)
    {
        if (string.IsNullOrEmpty(code))
        {
            LogDebug("Can't translate null or empty string!");
            return "";
        }

        var file = GetLanguageFileWithKey(code);
        if (file == null)
        {
            if (!IsPlainText(code) && _hashSet.Add(code))
            {
                LogWarning("Translation doesn't exist. ID=\"" + code + "\"");
            }

            return FormatArgs(code, args);
        }

        var text = WordWrap(FormatArgs(file.GetValue(code), args));
        if (_showDebugChars && file.Path != _currentLanguageFile.Path)
        {
            text = "?? " + text + " ??";
        }

        return text.Replace("@@@", "\n", StringComparison.Ordinal);
    }

    /// <summary>
    /// A name from a sheet: its translation when it is a text code, else the name itself without a warning, as hero
    /// and skill names in the sheets are plain English texts.
    /// </summary>
    public string TranslateName(string name) => string.IsNullOrEmpty(name) || GetLanguageFileWithKey(name) == null ? name ?? string.Empty : Translate(name);

    /// <summary>This translation for texts from the sheets, see <see cref="SheetTextLocalization"/>.</summary>
    public ILocalization SheetTexts => _sheetTexts ??= new SheetTextLocalization(this);

    /// <summary>
    /// Codes are capitals, digits and underscores; sheets hand many screens English words instead ("Basic Keys",
    /// "Warrior"), which show as they are and are no missing translation.
    /// </summary>
    public static bool IsPlainText(string text) => text.Any(c => char.IsWhiteSpace(c) || char.IsLower(c));

    public virtual string FormatArgs(string text, object[]? args)
    {
        if (args == null || args.Length == 0)
        {
            return text;
        }

        try
        {
            return string.Format(CultureInfo.CurrentCulture, ReplaceParamSymbols(text), args);
        }
        catch (FormatException)
        {
            if (_hashSet.Add(text))
            {
                LogWarning("Translation formatting error. ID=\"" + text + "\"");
            }

            return text;
        }
    }

    /// <summary>"$?$" markers become {0}, {1}, ... (at most ten), when switched on.</summary>
    public virtual string ReplaceParamSymbols(string text)
    {
        if (!_allowReplaceParamSymbols)
        {
            return text;
        }

        var copy = new StringBuilder(text);
        var counter = 0;
        for (var i = 0; i < text.Length - 2; i++)
        {
            if (text[i] == '$' && text[i + 2] == '$')
            {
                copy[i] = '{';
                copy[i + 1] = counter.ToString(CultureInfo.InvariantCulture)[0];
                copy[i + 2] = '}';
                counter++;
                if (counter > 9)
                {
                    break;
                }
            }
        }

        return copy.ToString();
    }

    /// <summary>Breaks long texts without spaces (names in scripts without spaces), when switched on.</summary>
    public virtual string WordWrap(string text)
    {
        if (!_allowWordWrap || text.Contains(' ', StringComparison.Ordinal))
        {
            return text;
        }

        if (text.Length > 10)
        {
            return EightRun().Replace(text, "$0 ");
        }

        return text.Length >= 9 ? SixRun().Replace(text, "$0 ") : text;
    }

    public virtual void LogDebug(string message) => Log.Debug(Decorate(message));

    public virtual void LogWarning(string message) => Log.Warning(Decorate(message));

    private string Decorate(string message) => "[Localization] " + message + ";\nDefault language file: " + _fallbackLanguageFile.Path;

    private LanguageFile? GetLanguageFileWithKey(string code)
    {
        if (_currentLanguageFile.ContainsKey(code) && _currentLanguageFile.GetValue(code).Length > 0)
        {
            return _currentLanguageFile;
        }

        return _fallbackLanguageFile.ContainsKey(code) ? _fallbackLanguageFile : null;
    }

    [GeneratedRegex(".{8}")]
    private static partial Regex EightRun();

    [GeneratedRegex(".{6}")]
    private static partial Regex SixRun();
}
