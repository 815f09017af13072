using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Raised on the game bus when a threshold row's rewards were granted.</summary>
public sealed class EventSystemGlobalBossFightClaimThresholdCommandEvent : IEvent
{
    public List<Reward> Rewards { get; init; } = new();
}
