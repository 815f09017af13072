using QuillMoor.Common;

namespace QuillMoor.Online.Events;

/// <summary>Raised on the multiplayer bus for each pushed global-boss fight.</summary>
public sealed class EventSystemGlobalBossStartFightCommandEvent : IEvent
{
    public EventSystemGlobalBossStartFightCommandData Data { get; init; } = new();
}
