using Brix.Client.Screens.FightView;

namespace Brix.Client.Screens.Social;

/// <summary>The fight scene of the friends popup: a single stage on the loop FriendPvP, nothing added.</summary>
public sealed class FriendFightBehaviour : SingleStageFightBehaviour
{
}
