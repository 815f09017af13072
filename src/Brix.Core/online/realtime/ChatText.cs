using System.Globalization;
using System.Text;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// Turns text that other players wrote into text a screen can show safely: control and direction-override
/// characters removed (they could disguise or reorder a message), at most <see cref="MaxLines"/> lines, and for
/// labels with markup every '&lt;' replaced, so a player can neither style, resize nor link a message.
/// </summary>
public static class ChatText
{
    public const int MaxLines = 8;

    /// <summary>Shown in place of '&lt;' in a label that reads markup.</summary>
    public const char LessThanStandIn = '\u2039';

    /// <summary>The text for a label without markup: bounded, no control or direction characters, line breaks as '\n'.</summary>
    public static string ToPlainText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var builder = new StringBuilder(Math.Min(text.Length, ChatMessageData.MaxTextLength));
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (builder.Length >= ChatMessageData.MaxTextLength)
            {
                break;
            }

            if (rune.Value == '\n')
            {
                if (lines < MaxLines)
                {
                    builder.Append('\n');
                    lines++;
                }
                else
                {
                    builder.Append(' ');
                }

                continue;
            }

            if (rune.Value == '\t')
            {
                builder.Append(' ');
                continue;
            }

            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            {
                continue;
            }

            builder.Append(rune.ToString());
        }

        return builder.ToString();
    }

    /// <summary>The plain text made safe inside a label that reads markup.</summary>
    public static string EscapeMarkup(string? text) => ToPlainText(text).Replace('<', LessThanStandIn);
}
