using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Raised on the game bus when a boss fight's rewards were granted.</summary>
public sealed class EventSystemBossFightClaimRewardsCommandEvent : IEvent
{
    public int FightId { get; init; }

    public int EventSystemDefId { get; init; }

    public int BossFightDefId { get; init; }

    public RewardsDictionary RewardsDictionary { get; init; } = new();

    public int RewardsCount { get; init; }

    public long Damage { get; init; }
}
