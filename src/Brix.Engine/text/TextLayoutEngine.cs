/*
 * Turns styled spans into positioned lines in two passes. Layout fills lines from x = 0: Words
 * cuts each span into pieces, Append puts a piece at the pen x, and the local EndLine trims and
 * stores the finished line. Place runs last, because alignment needs the total height and the
 * final line widths.
 */
using Brix.Engine.Mathematics;

namespace Brix.Engine.Text;

/// <summary>Lays styled spans into lines: word wrapping at spaces (long words split by characters) and alignment.</summary>
public static class TextLayoutEngine
{
    public static TextLayout Layout(List<TextSpan> spans, TextLayoutSettings s)
    {
        var lines = new List<TextLine>();
        var line = new TextLine();
        var x = 0f;
        var lineHeight = 0f;
        var baseHeight = s.Measurer.LineHeight(s.Font, s.Size) * s.LineSpacing;

        var wrapped = false;

        // Closes the current line and resets the pen. Trailing spaces go first, so that they do
        // not count in the width used for alignment. A line with nothing appended takes the base
        // height, so blank lines still take up room.
        void EndLine()
        {
            TrimTrailingSpace(line, s);
            line.Height = lineHeight > 0 ? lineHeight : baseHeight;
            lines.Add(line);
            line = new TextLine();
            x = 0;
            lineHeight = 0;
        }

        foreach (var span in spans)
        {
            if (span.LineBreak)
            {
                EndLine();
                wrapped = false;
                continue;
            }
            // A span size of 40 with SizeScale 0.5 gives 20, while s.Size is used as it stands.
            var size = span.Size.HasValue ? span.Size.Value * s.SizeScale : s.Size;
            var colour = span.Colour ?? s.Colour;
            var h = s.Measurer.LineHeight(s.Font, size) * s.LineSpacing;
            foreach (var (word, isSpace) in Words(span.Text))
            {
                var w = s.Measurer.Width(s.Font, size, span.Bold, word);
                // Spaces where a line was wrapped are dropped; after an explicit break they are kept.
                if (isSpace && line.Runs.Count == 0 && wrapped)
                {
                    continue;
                }

                // Only words wrap; spaces may run past the edge and are trimmed by EndLine. The
                // 0.001 absorbs float rounding for text that just fits. Words are cut per span, so
                // a style change inside a word is also a possible wrap point.
                if (!isSpace && s.Wrap && x > 0 && x + w > s.Width + 0.001f)
                {
                    EndLine();
                    wrapped = true;
                }
                if (!isSpace && s.Wrap && w > s.Width && s.Width > 0)
                {
                    // A word wider than the whole line is split by characters.
                    var start = 0;
                    // With 10 units a character and a width of 25, "abcde" becomes "ab", "cd" and
                    // "e". The test i - start > 1 keeps at least one character on each line,
                    // however narrow the rect.
                    for (var i = 1; i <= word.Length; i++)
                    {
                        var part = word.AsSpan(start, i - start);
                        var pw = s.Measurer.Width(s.Font, size, span.Bold, part);
                        if (pw > s.Width - x && i - start > 1)
                        {
                            Append(line, word[start..(i - 1)], ref x, size, span, colour, s);
                            lineHeight = MathF.Max(lineHeight, h);
                            EndLine();
                            wrapped = true;
                            start = i - 1;
                        }
                    }
                    Append(line, word[start..], ref x, size, span, colour, s);
                    lineHeight = MathF.Max(lineHeight, h);
                    continue;
                }
                Append(line, word, ref x, size, span, colour, s);
                lineHeight = MathF.Max(lineHeight, h);
            }
        }
        // Empty input still gives one line of base height, and a final break gives an empty last
        // line, so "a\n" makes two lines.
        if (line.Runs.Count > 0 || lines.Count == 0 || (spans.Count > 0 && spans[^1].LineBreak))
        {
            EndLine();
        }

        return Place(lines, s);
    }

    private static TextLayout Place(List<TextLine> lines, in TextLayoutSettings s)
    {
        var total = 0f;
        var widest = 0f;
        foreach (var l in lines)
        {
            total += l.Height;
            widest = MathF.Max(widest, l.Width);
        }
        var (h, v) = Factors(s.Alignment);
        // Text taller than the rect gets a negative top with middle or lower alignment and so
        // starts above the rect.
        var top = (s.Height - total) * v;
        var placed = new List<TextLine>(lines.Count);
        foreach (var l in lines)
        {
            var shift = (s.Width - l.Width) * h;
            var moved = new TextLine { Top = top, Height = l.Height, Width = l.Width };
            foreach (var r in l.Runs)
            {
                moved.Runs.Add(r with { X = r.X + shift });
            }

            placed.Add(moved);
            top += l.Height;
        }
        return new TextLayout(placed, widest, total, s.Size);
    }

    /// <summary>
    /// Relies on the enum's order, three columns by three rows: LowerLeft is 6, so 6 % 3 = 0 gives
    /// H 0 and 6 / 3 = 2 gives V 1.
    /// </summary>
    private static (float H, float V) Factors(TextAlignment a)
    {
        var i = (int)a;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }

    /// <summary>
    /// Extends the last run when size, weight, colour and link all match. The merged text is
    /// measured whole, since a measurer need not make the widths of parts add up, and x is set from
    /// that result.
    /// </summary>
    private static void Append(TextLine line, string text, ref float x, float size, in TextSpan span, Rgba colour, in TextLayoutSettings s)
    {
        var w = s.Measurer.Width(s.Font, size, span.Bold, text);
        if (line.Runs.Count > 0)
        {
            var last = line.Runs[^1];
            if (last.Size == size && last.Bold == span.Bold && last.Colour == colour && last.Link == span.Link)
            {
                var merged = last.Text + text;
                line.Runs[^1] = last with { Text = merged, Width = s.Measurer.Width(s.Font, size, span.Bold, merged) };
                x = last.X + line.Runs[^1].Width;
                line.Width = x;
                return;
            }
        }
        line.Runs.Add(new TextRun(text, x, w, size, span.Bold, colour, span.Link));
        x += w;
        line.Width = x;
    }

    /// <summary>
    /// A run of nothing but spaces is removed and the run before it is trimmed in turn, as trailing
    /// spaces may span several styles.
    /// </summary>
    private static void TrimTrailingSpace(TextLine line, in TextLayoutSettings s)
    {
        if (line.Runs.Count == 0)
        {
            return;
        }

        var last = line.Runs[^1];
        var trimmed = last.Text.TrimEnd(' ');
        if (trimmed.Length == last.Text.Length)
        {
            return;
        }

        if (trimmed.Length == 0)
        {
            line.Runs.RemoveAt(line.Runs.Count - 1);
            line.Width = line.Runs.Count > 0 ? line.Runs[^1].X + line.Runs[^1].Width : 0;
            TrimTrailingSpace(line, s);
            return;
        }
        var w = s.Measurer.Width(s.Font, last.Size, last.Bold, trimmed);
        line.Runs[^1] = last with { Text = trimmed, Width = w };
        line.Width = last.X + w;
    }

    /// <summary>
    /// Yields alternating pieces of spaces and non-spaces that together give back the text: "a  b"
    /// gives "a", "  " and "b". Tabs count as word characters.
    /// </summary>
    private static IEnumerable<(string Text, bool IsSpace)> Words(string text)
    {
        var start = 0;
        while (start < text.Length)
        {
            var space = text[start] == ' ';
            var end = start;
            while (end < text.Length && (text[end] == ' ') == space)
            {
                end++;
            }

            yield return (text[start..end], space);
            start = end;
        }
    }
}
