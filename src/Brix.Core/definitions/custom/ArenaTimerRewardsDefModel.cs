using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "ArenaTimerRewards".</summary>
public class ArenaTimerRewardsDefModel : DefModel<ArenaTimerRewardDefData>
{
}
