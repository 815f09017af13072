using Brix.Client.Screens.FightView;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// A reward the campaign won; the loot component flies it to its button (with the full look when it no longer fits),
/// from the dying unit's view when there is one, else from the middle of the fight.
/// </summary>
public sealed record OnRewardEvent(FightLoop FightLoop, Reward Reward, bool CanAddReward, UnitView? UnitView = null) : IEvent;
