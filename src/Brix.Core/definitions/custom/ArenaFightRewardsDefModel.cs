using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "ArenaFightRewards".</summary>
public class ArenaFightRewardsDefModel : DefModel<ArenaFightRewardDefData>
{
}
