using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brix.Client.Debug.FightTest;

/// <summary>Which test fights run and how fast: "TestSettings.json" beside the data folder.</summary>
public sealed class TestSettings
{
    public const string FileName = "TestSettings.json";
    private static readonly JsonSerializerOptions Exact = new() { PropertyNameCaseInsensitive = false, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };

    /// <summary>The settings of a file that is missing or does not read.</summary>
    public static TestSettings Defaults => new() { FightTime = 0, TimeScale = 1, TestsToRun = ["1108"] };

    public float TimeScale { get; set; } = 1;

    public List<string> TestsToRun { get; set; } = [];

    public int FightTime { get; set; }

    /// <summary>The settings in the text, or none when it does not read.</summary>
    public static TestSettings? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<TestSettings>(text, Exact);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// A single "All" (or "all") stands for every test row in sheet order, a single "n+" for the rows from position n
    /// on (counted from 0); anything else is the list as given.
    /// </summary>
    public static List<string> Expand(IReadOnlyList<string> tests, IReadOnlyList<int> rowIds)
    {
        if (tests.Count != 1)
        {
            return [.. tests];
        }

        var entry = tests[0];
        if (entry is "All" or "all")
        {
            return rowIds.Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        }

        if (entry.EndsWith('+') && int.TryParse(entry[..^1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var from))
        {
            return rowIds.Skip(from).Select(id => id.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        }

        return [.. tests];
    }
}
