using QuillMoor.Common;

namespace QuillMoor.Online.Events;

/// <summary>Raised on the multiplayer bus for each pushed boss fight.</summary>
public sealed class EventSystemBossFightDealDamageCommandEvent : IEvent
{
    public int FightId { get; init; }

    public int BossFightDefId { get; init; }

    public int Seed { get; init; }

    public long Damage { get; init; }
}
