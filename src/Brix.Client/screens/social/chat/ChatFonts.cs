using Brix.Engine.Text;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Social;

/// <summary>
/// Chooses the font a chat text is drawn with: the default font when it has every character, else the Russian or
/// the Japanese language font when it misses fewer. Messages keep their choice by key. Without a way to read the
/// fonts' character tables (a headless host) every text keeps the default font.
/// </summary>
public sealed class ChatFonts
{
    /// <summary>The count of a font whose characters cannot be told.</summary>
    public const int Unknown = 9999999;

    public static readonly FontAsset RussianFont = new("Noto Sans", "fonts/NotoSans-Regular.ttf");
    public static readonly FontAsset JapaneseFont = new("M+ 1", "fonts/Mplus1-Regular.ttf");

    private readonly Func<IGlyphCoverage?> _coverage;
    private readonly Func<string, FontAsset?> _languageFont;
    private readonly Dictionary<string, FontAsset?> _messageFonts = new(StringComparer.Ordinal);

    /// <param name="coverage">Reads the character tables of the loaded fonts; none when they cannot be read.</param>
    /// <param name="languageFont">The font of a language code; none gives the default font.</param>
    public ChatFonts(Func<IGlyphCoverage?> coverage, Func<string, FontAsset?>? languageFont = null)
    {
        _coverage = coverage ?? throw new ArgumentNullException(nameof(coverage));
        _languageFont = languageFont ?? (code => code switch { "RU" => RussianFont, "JP" => JapaneseFont, _ => null });
    }

    public FontAsset? GetFontForLanguage(string code, FontAsset? defaultFont) => _languageFont(code) ?? defaultFont;

    /// <summary>
    /// The UTF-16 units of the text the font has no glyph for, counted until <paramref name="currentMinimum"/> is
    /// reached. A null font is the default face labels draw with; <see cref="Unknown"/> when the fonts cannot be read.
    /// </summary>
    public int GetMissingCharactersCount(string? text, FontAsset? font, int currentMinimum)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }

        if (_coverage() is not { } coverage)
        {
            return Unknown;
        }

        var missing = 0;
        foreach (var unit in text)
        {
            if (!coverage.HasGlyph(font, unit) && ++missing >= currentMinimum)
            {
                return currentMinimum;
            }
        }

        return missing;
    }

    public FontAsset? GetFontAsset(string? text, FontAsset? defaultFont)
    {
        var missing = Math.Min(GetMissingCharactersCount(text, defaultFont, Unknown), Unknown);
        if (missing == 0)
        {
            return defaultFont;
        }

        var best = defaultFont;
        var minimum = missing;
        var russian = GetFontForLanguage("RU", defaultFont);
        var russianMissing = GetMissingCharactersCount(text, russian, minimum);
        if (russianMissing < minimum)
        {
            best = russian;
            minimum = russianMissing;
        }

        if (minimum == 0)
        {
            return best;
        }

        var japanese = GetFontForLanguage("JP", defaultFont);
        return GetMissingCharactersCount(text, japanese, minimum) < minimum ? japanese : best;
    }

    /// <summary>The message's font, chosen from its text on the first request and kept for its key.</summary>
    public FontAsset? GetFontAsset(ChatMessageData message, FontAsset? defaultFont)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (_messageFonts.TryGetValue(message.Key, out var kept))
        {
            return kept;
        }

        var chosen = GetFontAsset(message.PlainText, defaultFont);
        _messageFonts[message.Key] = chosen;
        return chosen;
    }
}
