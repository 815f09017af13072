using System.Globalization;
using System.Runtime.CompilerServices;
using Brix.Core.Framework;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// Skill tooltips: the translated template with "[name]" (or "[name_n]", "[skillId:name]") replaced by a
/// piece of the row's parameter value, "$column$" by a row column and "{formula}" by its value. Each filled
/// text is cached per row for the language it was made for.
/// </summary>
public static class SkillTooltips
{
    // Rows belong to one model, so one table keyed by row serves every model.
    private static readonly ConditionalWeakTable<SkillDefData, Tooltip> Tooltips = new();

    extension(SkillsDefModel model)
    {
        /// <summary>The filled tooltip of the row in the language of <paramref name="languagePath"/>; the unfilled translation when filling fails.</summary>
        public string GetTooltip(SkillDefData row, ILocalization localization, string languagePath)
        {
            lock (Tooltips)
            {
                if (Tooltips.TryGetValue(row, out var cached) && cached.LanguagePath == languagePath && cached.Text.Length > 0)
                {
                    return cached.Text;
                }
            }

            var text = localization.Translate(row.tooltip);
            try
            {
                var filled = Fill(model, row, text);
                lock (Tooltips)
                {
                    Tooltips.AddOrUpdate(row, new Tooltip(filled, languagePath));
                }

                return filled;
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or KeyNotFoundException or InvalidOperationException or MissingMemberException or ArgumentException)
            {
                Log.Warning("SkillsDefModel.GetTooltip exception: " + e.Message);
                return text;
            }
        }

        /// <summary>The texts between each start mark and the next end mark after it, in order; a start mark without an end mark fails.</summary>
        public static string[] GetTokens(string text, string tokenStart, string tokenEnd) => Tokens(text, tokenStart, tokenEnd);
    }

    private static string[] Tokens(string text, string tokenStart, string tokenEnd)
    {
        var tokens = new List<string>();
        var position = 0;
        while (true)
        {
            var start = text.IndexOf(tokenStart, position, StringComparison.Ordinal);
            if (start < 0)
            {
                return tokens.ToArray();
            }

            var from = start + tokenStart.Length;
            var end = text.IndexOf(tokenEnd, from, StringComparison.Ordinal);
            if (end < 0)
            {
                throw new FormatException("token started at " + start.ToString(CultureInfo.InvariantCulture) + " has no \"" + tokenEnd + "\"");
            }

            tokens.Add(text[from..end]);
            position = end + tokenEnd.Length;
        }
    }

    private static string Fill(SkillsDefModel model, SkillDefData row, string text)
    {
        foreach (var token in Tokens(text, "[", "]"))
        {
            var source = row;
            var name = token;
            if (token.Contains(':', StringComparison.Ordinal))
            {
                var parts = token.Split(':');
                source = model.GetDefinition(parts[0]) ?? throw new KeyNotFoundException("missing skill " + parts[0]);
                name = parts[1];
            }

            var piece = 1;
            if (name.Contains('_', StringComparison.Ordinal))
            {
                var parts = name.Split('_');
                name = parts[0];
                piece = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
            }

            var value = SkillDefParser.GetValueByPropValue(source, name) ?? throw new KeyNotFoundException("missing parameter " + name);
            var pieces = IsRange(value) ? value.Split('-') : value.Split(',');
            text = ReplaceFirst(text, "[" + token + "]", pieces[piece - 1]);
        }

        foreach (var token in Tokens(text, "$", "$"))
        {
            text = ReplaceFirst(text, "$" + token + "$", SkillDefParser.GetValueByColumn(row, token) ?? string.Empty);
        }

        foreach (var token in Tokens(text, "{", "}"))
        {
            var value = MathUtils.EvaluateMath(token);
            text = ReplaceFirst(text, "{" + token + "}", value.ToString("G7", CultureInfo.InvariantCulture));
        }

        return text;
    }

    // Digits, a hyphen and digits: a range of two numbers.
    private static bool IsRange(string value)
    {
        var dash = value.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 && dash < value.Length - 1 && char.IsDigit(value[dash - 1]) && char.IsDigit(value[dash + 1]);
    }

    private static string ReplaceFirst(string text, string what, string with)
    {
        var at = text.IndexOf(what, StringComparison.Ordinal);
        return at < 0 ? text : text[..at] + with + text[(at + what.Length)..];
    }

    private sealed record Tooltip(string Text, string LanguagePath);
}
