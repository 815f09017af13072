using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed partial class StageTimedPacksModel
{
    /// <summary>The days of a bought pack were created; once per purchase.</summary>
    public sealed class StageTimedPackCreatedEvent : IEvent
    {
    }

    /// <summary>A day was claimed.</summary>
    public sealed class StageTimedPackClaimedEvent(OfferDefData offerDefData) : IEvent
    {
        public OfferDefData OfferDefData { get; } = offerDefData;
    }

    /// <summary>Filed for every created day, with the command that claimed the bought pack.</summary>
    public sealed class StageTimedPackCreated : IEventLog
    {
        public int InstId { get; set; }

        public int DefId { get; set; }

        public string EventName => "StageTimedPackCreated";
    }

    /// <summary>One day for the screens; <see cref="InstId"/> 0 means no stored day.</summary>
    public readonly record struct TimedPackItem(OfferTimedPackDefData? TimedPackDefData, bool Claimed, DateTime AvailableFrom, int InstId);
}
