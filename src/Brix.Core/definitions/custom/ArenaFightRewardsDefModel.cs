using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "ArenaFightRewards".</summary>
public class ArenaFightRewardsDefModel : DefModel<ArenaFightRewardDefData>
{
    /// <summary>The first row in sheet order for the division and outcome ("win" or "lose"), or null.</summary>
    public ArenaFightRewardDefData? GetDefinitionByDivision(string outcome, string divisionId) =>
        GetDefinitions().Find(r => string.Equals(r.division_id, divisionId, StringComparison.Ordinal) && string.Equals(r.outcome, outcome, StringComparison.Ordinal));
}
