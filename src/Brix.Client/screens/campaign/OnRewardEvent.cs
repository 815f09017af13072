using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>A reward the campaign won; the loot view flies it to its button (with the full look when it no longer fits).</summary>
public sealed record OnRewardEvent(FightLoop FightLoop, Reward Reward, bool CanAddReward) : IEvent;
