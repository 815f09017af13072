/*
 * Scans source and definition files for quoted text codes and reports those without an entry in
 * the English sheet. Root finds the repository folder, EnglishCodes reads the sheet's keys, and
 * the theory compares them with the matches in one folder per case.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Brix.Client.Tests.App.Texts;

/// <summary>Every text code the game names has an English text: a code without one shows the player the bare code.</summary>
public sealed partial class TextCodesTests
{
    /// <summary>
    /// Matches a complete quoted string of three capitals and three digits, such as "GUI047"; the
    /// group leaves out the quotes. A code inside a longer string is not found.
    /// </summary>
    [GeneratedRegex("\"([A-Z]{3}[0-9]{3})\"")]
    private static partial Regex Code();

    private static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder until the solution file appears. Past the drive's
        // root Parent is null, which ends the loop and leads to the exception.
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Brix.slnx")))
        {
            dir = dir.Parent;
        }

        return dir?.FullName ?? throw new DirectoryNotFoundException("no Brix.slnx above " + AppContext.BaseDirectory);
    }

    private static HashSet<string> EnglishCodes(string root)
    {
        using var sheet = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "data", "localization", "EN", "game.json")));
        return sheet.RootElement.GetProperty("Dictionary").EnumerateArray().Select(e => e.GetProperty("Key").GetString()!).ToHashSet(StringComparer.Ordinal);
    }

    [Theory]
    [InlineData("src/Brix.Client", "*.cs")]
    [InlineData("src/Brix.Core", "*.cs")]
    [InlineData("data/definitions", "*.json")]
    public void Every_text_code_named_in_the_game_s_code_and_sheets_has_an_english_text(string folder, string files)
    {
        var root = Root();
        var english = EnglishCodes(root);
        // Build output is skipped. A code repeated in one file is reported once, but again for
        // another file.
        var missing = Directory.EnumerateFiles(Path.Combine(root, folder), files, SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .SelectMany(f => Code().Matches(File.ReadAllText(f)).Select(m => (Code: m.Groups[1].Value, File: Path.GetRelativePath(root, f))))
            .Where(c => !english.Contains(c.Code))
            .Select(c => c.Code + " in " + c.File)
            .Distinct()
            .ToList();

        Assert.Empty(missing);
    }
}
