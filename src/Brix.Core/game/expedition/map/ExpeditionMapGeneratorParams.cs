namespace QuillMoor.Game;

/// <summary>
/// The settings of one map run. The type-keyed lists are read in their own order (the order the entries were
/// added), so one seed and one settings record always give the same map.
/// </summary>
public sealed record ExpeditionMapGeneratorParams
{
    public int Seed { get; init; }

    /// <summary>The column count is drawn in [Min, Max).</summary>
    public (int Min, int Max) ColumnsRange { get; init; }

    /// <summary>Entry i weighs a column of i + 1 nodes; exactly three entries.</summary>
    public IReadOnlyList<int> RowWeights { get; init; } = Array.Empty<int>();

    public IReadOnlyList<KeyValuePair<ExpeditionNodeType, (int Min, int Max)>> Counts { get; init; } = Array.Empty<KeyValuePair<ExpeditionNodeType, (int Min, int Max)>>();

    public IReadOnlyList<KeyValuePair<ExpeditionNodeType, int>> Weights { get; init; } = Array.Empty<KeyValuePair<ExpeditionNodeType, int>>();

    public IReadOnlyList<KeyValuePair<ExpeditionNodeType, int>> Distances { get; init; } = Array.Empty<KeyValuePair<ExpeditionNodeType, int>>();

    public IReadOnlyList<KeyValuePair<ExpeditionNodeType, int>> FromStart { get; init; } = Array.Empty<KeyValuePair<ExpeditionNodeType, int>>();

    /// <summary>One column range [Min, Max) per crossroad.</summary>
    public IReadOnlyList<(int Min, int Max)> CrossRoads { get; init; } = Array.Empty<(int Min, int Max)>();

    public (int Min, int Max) GetCount(ExpeditionNodeType type) => Find(Counts, type, "count");

    public int GetWeight(ExpeditionNodeType type) => Find(Weights, type, "weight");

    public int GetDistance(ExpeditionNodeType type) => Find(Distances, type, "distance");

    public int GetFromStart(ExpeditionNodeType type) => Find(FromStart, type, "first column");

    /// <summary>Refuses settings the layout cannot work with, before any draw.</summary>
    public void Validate()
    {
        if (RowWeights.Count != GeneratedExpeditionNodes.Rows)
        {
            throw new ArgumentException("expedition map: exactly three row weights are needed, not " + RowWeights.Count);
        }

        if (RowWeights.Any(w => w < 0) || RowWeights.Sum() <= 0)
        {
            throw new ArgumentException("expedition map: row weights must be non-negative and not all zero");
        }

        if (ColumnsRange.Min < 0 || ColumnsRange.Max <= ColumnsRange.Min)
        {
            throw new ArgumentException("expedition map: the column range must not start below 0 and must end above its start");
        }

        foreach (var (type, weight) in Weights)
        {
            var (min, max) = GetCount(type);
            if (weight < 0 || min < 0 || max < min)
            {
                throw new ArgumentException("expedition map: " + type + " needs a weight of 0 or more and a count range with its maximum not below its minimum");
            }

            GetDistance(type);
            GetFromStart(type);
        }

        GetWeight(ExpeditionNodeType.Enemy);
        GetWeight(ExpeditionNodeType.Event);
    }

    private static T Find<T>(IReadOnlyList<KeyValuePair<ExpeditionNodeType, T>> entries, ExpeditionNodeType type, string what)
    {
        foreach (var entry in entries)
        {
            if (entry.Key == type)
            {
                return entry.Value;
            }
        }

        throw new ArgumentException("expedition map: no " + what + " for " + type);
    }
}
