/*
 * Parses label markup into a flat list of styled spans. Parse scans the text once, gathers plain
 * characters in a buffer and hands each possible tag to ApplyTag, which changes the style state: a
 * stack each for colours, sizes and links, and a depth count for bold. The buffer is flushed
 * before each style change, because a span takes the style in force at the moment of the flush.
 * Strip reuses the same parse and keeps only text and breaks.
 */
using System.Globalization;
using System.Text;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Text;

/// <summary>
/// The label markup: &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;b&gt;, &lt;size=N&gt;, &lt;link=id&gt; (or "id"),
/// each with its closing tag, and &lt;br&gt;; '\n' also breaks the line. Tags nest; anything unknown stays as text.
/// </summary>
public static class TextMarkup
{
    /// <summary>
    /// Consulted only when a colour value does not parse as hex; case is ignored.
    /// </summary>
    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Rgba.White,
        ["black"] = Rgba.Black,
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 0.92f, 0.016f),
        ["orange"] = new(1, 0.5f, 0),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["purple"] = new(0.63f, 0.13f, 0.94f),
    };

    /// <summary>Splits text into styled spans; with <paramref name="rich"/> false only line breaks are special.</summary>
    public static List<TextSpan> Parse(string text, bool rich = true)
    {
        var spans = new List<TextSpan>();
        var colours = new Stack<Rgba>();
        var sizes = new Stack<float>();
        var links = new Stack<string>();
        var bold = 0;
        var sb = new StringBuilder();

        // Emits the buffered text with the innermost colour, size and link. An empty buffer adds
        // nothing, so "<b></b>" leaves no span.
        void Flush()
        {
            if (sb.Length == 0)
            {
                return;
            }

            spans.Add(new TextSpan(sb.ToString(), colours.Count > 0 ? colours.Peek() : null, bold > 0,
                sizes.Count > 0 ? sizes.Peek() : null, links.Count > 0 ? links.Peek() : null));
            sb.Clear();
        }

        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\r')
            {
                continue;
            }

            if (ch == '\n')
            {
                Flush();
                // Breaks carry no style of their own, but the stacks are left alone, so open tags
                // carry on to the next line.
                spans.Add(new TextSpan("", null, false, null, null, LineBreak: true));
                continue;
            }
            if (rich && ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // A refused tag falls through and only its '<' is added as text, so scanning
                // resumes at the next character. In "a < b <b>c" the first '<' pairs with the only
                // '>' and is refused, yet the later "<b>" still works.
                if (close > i && ApplyTag(text.AsSpan(i + 1, close - i - 1), Flush, spans, colours, sizes, links, ref bold))
                {
                    i = close;
                    continue;
                }
            }
            sb.Append(ch);
        }
        Flush();
        return spans;
    }

    /// <summary>The text without any tags (line breaks kept as '\n').</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var s in Parse(text))
        {
            sb.Append(s.LineBreak ? "\n" : s.Text);
        }

        return sb.ToString();
    }

    /// <summary>
    /// Returns true when the tag is consumed, false when it must stay as text. Values are checked
    /// before flush is called, so a refused tag changes nothing. Each kind has its own state, so
    /// closing tags may cross: in "&lt;b&gt;&lt;color=red&gt;x&lt;/b&gt;y&lt;/color&gt;" x is bold
    /// and red, y only red. A closing tag with nothing open is consumed without effect.
    /// </summary>
    private static bool ApplyTag(ReadOnlySpan<char> tag, Action flush, List<TextSpan> spans, Stack<Rgba> colours,
        Stack<float> sizes, Stack<string> links, ref int bold)
    {
        var eq = tag.IndexOf('=');
        var name = (eq >= 0 ? tag[..eq] : tag).Trim().ToString().ToLowerInvariant();
        // Splits at the first '=', so "SIZE = 20" gives "size" and "20", and a link id may itself
        // contain '='.
        var value = eq >= 0 ? tag[(eq + 1)..].Trim().Trim('"').ToString() : null;
        switch (name)
        {
            case "b":
                flush();
                bold++;
                return true;
            case "/b":
                flush();
                if (bold > 0)
                {
                    bold--;
                }

                return true;
            case "br":
            case "br/":
                flush();
                spans.Add(new TextSpan("", null, false, null, null, LineBreak: true));
                return true;
            case "color":
                if (value == null)
                {
                    return false;
                }

                if (!Rgba.TryParseHex(value, out var c) && !Named.TryGetValue(value, out c))
                {
                    return false;
                }

                flush();
                colours.Push(c);
                return true;
            case "/color":
                flush();
                if (colours.Count > 0)
                {
                    colours.Pop();
                }

                return true;
            case "size":
                // The invariant culture keeps '.' as the decimal point on every machine. Zero,
                // negative or unreadable sizes leave the tag as text.
                if (value == null || !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0)
                {
                    return false;
                }

                flush();
                sizes.Push(size);
                return true;
            case "/size":
                flush();
                if (sizes.Count > 0)
                {
                    sizes.Pop();
                }

                return true;
            case "link":
                if (value == null)
                {
                    return false;
                }

                flush();
                links.Push(value);
                return true;
            case "/link":
                flush();
                if (links.Count > 0)
                {
                    links.Pop();
                }

                return true;
            default:
                return false;
        }
    }
}
