/*
 * Load turns the JSON table into type and clip pairs, resolving each address through the given
 * delegate, and GetAudioClip later picks among the pairs whose type matches.
 */
using System.Text.Json;
using Brix.Engine.Audio;

namespace Brix.Client.App.Audio;

/// <summary>The table from sound types to clips ("sounds/UISounds"); several records of one type are picked at random.</summary>
public sealed class UISounds
{
    private readonly List<(string Type, AudioClip? Clip)> _soundInstances = [];
    /// <summary>
    /// Called with a count n and must return an index from 0 to n - 1.
    /// </summary>
    private readonly Func<int, int> _random;

    public UISounds(IEnumerable<(string Type, AudioClip? Clip)> records, Func<int, int>? random = null)
    {
        _soundInstances.AddRange(records);
        _random = random ?? Random.Shared.Next;
    }

    /// <summary>Reads the table's JSON {"soundInstances": [{"soundType", "audioClip"}]}, clips by address.</summary>
    public static UISounds Load(string json, Func<string, AudioClip?> clip)
    {
        using var doc = JsonDocument.Parse(json);
        var records = new List<(string, AudioClip?)>();
        foreach (var record in doc.RootElement.GetProperty("soundInstances").EnumerateArray())
        {
            // A missing property throws, while a JSON null becomes an empty string.
            records.Add((record.GetProperty("soundType").GetString() ?? "", clip(record.GetProperty("audioClip").GetString() ?? "")));
        }

        return new UISounds(records);
    }

    public AudioClip? GetAudioClip(SoundType type)
    {
        if (type == SoundType.None)
        {
            return null;
        }

        // Records match on the enum member's exact name, so renaming a member breaks its link to
        // the table.
        var name = type.ToString();
        var matching = _soundInstances.Where(r => r.Type == name).Select(r => r.Clip).ToList();
        var first = matching.FindIndex(c => c != null);
        if (first < 0)
        {
            return null;
        }

        // Drops only the nulls before the first clip: [null, A, B] leaves [A, B], and a draw of 1
        // gives B. A null after the first clip stays in the draw.
        var candidates = matching.Skip(first).ToList();
        return candidates.Count == 1 ? candidates[0] : candidates[_random(candidates.Count)];
    }
}
