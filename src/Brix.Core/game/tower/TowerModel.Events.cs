/*
 * Notifications that TowerModel's own methods trigger on the event aggregator.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed partial class TowerModel
{
    public sealed class SecretFloorExpiredEvent : IEvent
    {
    }

    public sealed class CurrentFloorBeatenEvent : IEvent
    {
        /// <summary>
        /// False is sent as well, when a chest claim clears the flag.
        /// </summary>
        public bool IsBeaten { get; init; }
    }

    public sealed class OnTowerFloorWonEvent : IEvent
    {
        public bool SecretFloorBeaten { get; init; }
    }

    public sealed class ChestClaimedEvent : IEvent
    {
    }

    public sealed class BoostActivatedEvent : IEvent
    {
    }
}
