namespace QuillMoor.Game;

/// <summary>
/// The generator settings of the game's own runs: 12 to 14 columns, mostly two or three nodes a column, one
/// crossroad in the middle, and the special nodes spread out so every path meets a chest, a shop or a shrine
/// before the inns and the boss.
/// </summary>
public static class ExpeditionMapSettings
{
    public static ExpeditionMapGeneratorParams Standard(int seed)
    {
        (ExpeditionNodeType Type, int Min, int Max, int Weight, int Distance, int FromStart)[] types =
        [
            (ExpeditionNodeType.Enemy, 0, 0, 6, 0, 1),
            (ExpeditionNodeType.Event, 0, 0, 2, 0, 1),
            (ExpeditionNodeType.Chest, 2, 4, 3, 1, 1),
            (ExpeditionNodeType.Shrine, 1, 2, 2, 2, 3),
            (ExpeditionNodeType.Shop, 1, 2, 2, 2, 3),
            (ExpeditionNodeType.AgentDraft, 1, 2, 1, 2, 2),
            (ExpeditionNodeType.EliteEnemy, 2, 3, 2, 2, 4),
        ];
        return new ExpeditionMapGeneratorParams
        {
            Seed = seed,
            ColumnsRange = (12, 15),
            RowWeights = [1, 3, 4],
            CrossRoads = [(5, 8)],
            Counts = types.Select(t => KeyValuePair.Create(t.Type, (t.Min, t.Max))).ToList(),
            Weights = types.Select(t => KeyValuePair.Create(t.Type, t.Weight)).ToList(),
            Distances = types.Select(t => KeyValuePair.Create(t.Type, t.Distance)).ToList(),
            FromStart = types.Select(t => KeyValuePair.Create(t.Type, t.FromStart)).ToList(),
        };
    }
}
