
using System.Text;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Core.Framework;
/// <summary>A text tween: the end text is revealed character by character over the duration.</summary>
public static class RichTextExtensions
{
    private const string Uppercase = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lowercase = "abcdefghijklmnopqrstuvwxyz";
    private const string Numerals = "0123456789";

    /// <summary>
    /// Tweens the label from its present text to <paramref name="endText"/>. Unrevealed positions show the
    /// rest of the start text, or scramble characters. With <paramref name="richTextEnabled"/> markup tags
    /// are copied whole and take no time.
    /// </summary>
    public static Tween TweenText(this Label text, string endText, float duration, bool richTextEnabled = true,
        ScrambleMode scrambleMode = ScrambleMode.None, string? scrambleChars = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(endText);
        var start = text.Text ?? string.Empty;
        var progress = 0f;
        var chars = scrambleMode switch
        {
            ScrambleMode.None => string.Empty,
            ScrambleMode.Uppercase => Uppercase,
            ScrambleMode.Lowercase => Lowercase,
            ScrambleMode.Numerals => Numerals,
            ScrambleMode.Custom when !string.IsNullOrEmpty(scrambleChars) => scrambleChars,
            _ => Uppercase + Lowercase + Numerals,
        };

        return text.Host.Tweens.To(() => progress, p =>
        {
            progress = p;
            text.Text = Reveal(start, endText, p, richTextEnabled, chars);
        }, 1f, duration, text).SetEase(Ease.Linear);
    }

    /// <summary>The text at a progress from 0 to 1.</summary>
    public static string Reveal(string start, string end, float progress, bool richText, string scrambleChars)
    {
        var visibleLength = VisibleLength(end, richText);
        var shown = (int)Math.Round(Math.Clamp(progress, 0f, 1f) * visibleLength);
        var result = new StringBuilder(end.Length + start.Length);
        var counted = 0;
        var i = 0;
        while (i < end.Length)
        {
            // Tags right after the last revealed character come along: they take no time.
            if (richText && end[i] == '<' && end.IndexOf('>', i) is var close and > 0)
            {
                result.Append(end, i, close - i + 1);
                i = close + 1;
                continue;
            }

            if (counted == shown)
            {
                break;
            }

            result.Append(end[i]);
            counted++;
            i++;
        }

        var rest = visibleLength - shown;
        if (scrambleChars.Length > 0)
        {
            for (var k = 0; k < rest; k++)
            {
                // Cosmetic only: no game state depends on the scrambled characters.
                result.Append(scrambleChars[Random.Shared.Next(scrambleChars.Length)]);
            }
        }
        else if (shown < start.Length)
        {
            result.Append(start, shown, start.Length - shown);
        }

        return result.ToString();
    }

    private static int VisibleLength(string text, bool richText)
    {
        if (!richText)
        {
            return text.Length;
        }

        var count = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is var close and > 0)
            {
                i = close;
                continue;
            }

            count++;
        }

        return count;
    }
}
