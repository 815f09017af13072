using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Raised on the game bus when a global-boss fight's rewards were granted.</summary>
public sealed class EventSystemGlobalBossFightClaimCommandEvent : IEvent
{
    public int FightId { get; init; }

    public RewardsDictionary Rewards { get; init; } = new();
}
