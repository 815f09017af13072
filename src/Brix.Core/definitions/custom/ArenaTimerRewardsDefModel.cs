using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "ArenaTimerRewards".</summary>
public class ArenaTimerRewardsDefModel : DefModel<ArenaTimerRewardDefData>
{
    /// <summary>The first row in sheet order for the division and sector ("top", "middle", "bottom"), or null.</summary>
    public ArenaTimerRewardDefData? GetDefinitionBySector(string divisionId, string sector) =>
        GetDefinitions().Find(r => string.Equals(r.division_id, divisionId, StringComparison.Ordinal) && string.Equals(r.sector, sector, StringComparison.Ordinal));

    /// <summary>A new list of the division's rows in sheet order; empty when it has none.</summary>
    public List<ArenaTimerRewardDefData> GetDefinitionsByDivision(string divisionId) =>
        GetDefinitions().FindAll(r => string.Equals(r.division_id, divisionId, StringComparison.Ordinal));
}
