using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "ArenaSeasonRewards".</summary>
public class ArenaSeasonRewardsDefModel : DefModel<ArenaSeasonRewardDefData>
{
}
