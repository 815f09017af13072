using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "ArenaSeasonRewards".</summary>
public class ArenaSeasonRewardsDefModel : DefModel<ArenaSeasonRewardDefData>
{
    /// <summary>The first row in sheet order for the season and division string ids, or null.</summary>
    public ArenaSeasonRewardDefData? GetDefinitionBySeasonAndDivision(string seasonId, string divisionId) =>
        GetDefinitions().Find(r => string.Equals(r.season_id, seasonId, StringComparison.Ordinal) && string.Equals(r.division_id, divisionId, StringComparison.Ordinal));
}
