/*
 * Carries the generator settings between the panel's fields, the stored JSON and the map
 * generator. One index in Types picks the same entry in Counts, Weights, Distances and FromStart,
 * so a type and its four values must be added together. ToParams indexes those lists directly and
 * needs each to be at least as long as Types.
 */
using QuillMoor.Game;

namespace Brix.Client.Debug.ExpeditionEditor;

/// <summary>One set of generator settings as the editor keeps them; the per-type lists run parallel to <see cref="Types"/>.</summary>
public sealed class ExpeditionEditorGridData
{
    /// <summary>
    /// With 0 here, ExpeditionEditor.Generate draws a seed from RandomSeed instead.
    /// </summary>
    public int Seed { get; set; }

    public List<ExpeditionNodeType> Types { get; set; } = new(17);

    public List<IntPair> Counts { get; set; } = new(17);

    public List<int> Weights { get; set; } = new(17);

    public List<int> Distances { get; set; } = new(17);

    public List<int> FromStart { get; set; } = new(17);

    public List<IntPair> CrossRoads { get; set; } = new(8);

    public IntPair ColumnsRange { get; set; } = new(0, 0);

    /// <summary>
    /// Null until settings are read or loaded; ToParams passes an empty list on in that case.
    /// </summary>
    public List<int>? RowWeights { get; set; }

    public IntPair? GetCount(ExpeditionNodeType type) => At(Counts, type);

    public int? GetWeight(ExpeditionNodeType type) => At(Weights, type);

    public int? GetDistance(ExpeditionNodeType type) => At(Distances, type);

    public int? GetFromStart(ExpeditionNodeType type) => At(FromStart, type);

    /// <summary>The generator's settings for a seed, the type maps in the order of <see cref="Types"/>.</summary>
    public ExpeditionMapGeneratorParams ToParams(int seed) => new()
    {
        Seed = seed,
        ColumnsRange = (ColumnsRange.Min, ColumnsRange.Max),
        RowWeights = RowWeights ?? new List<int>(),
        CrossRoads = CrossRoads.Select(c => (c.Min, c.Max)).ToList(),
        Counts = Types.Select((t, i) => KeyValuePair.Create(t, (Counts[i].Min, Counts[i].Max))).ToList(),
        Weights = Types.Select((t, i) => KeyValuePair.Create(t, Weights[i])).ToList(),
        Distances = Types.Select((t, i) => KeyValuePair.Create(t, Distances[i])).ToList(),
        FromStart = Types.Select((t, i) => KeyValuePair.Create(t, FromStart[i])).ToList(),
    };

    private T? At<T>(List<T> list, ExpeditionNodeType type)
    {
        // IndexOf stops at the first match, so a type listed twice answers with its first entry.
        var i = Types.IndexOf(type);
        return i >= 0 && i < list.Count ? list[i] : default;
    }
}
