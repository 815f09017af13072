using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed partial class OffersModel
{
    /// <summary>An offer entered the player's list.</summary>
    public sealed class OnTriggerOfferEvent(IOfferDataReadOnly offerData) : IEvent
    {
        public IOfferDataReadOnly OfferData { get; } = offerData;
    }

    /// <summary>An offer was activated: its time runs.</summary>
    public sealed class OnActivateOfferEvent(IOfferDataReadOnly offerData) : IEvent
    {
        public IOfferDataReadOnly OfferData { get; } = offerData;
    }

    /// <summary>A bought pack was claimed and its buy count raised.</summary>
    public sealed class OnClaimOfferPackEvent(IPackDataReadOnly packData) : IEvent
    {
        public IPackDataReadOnly PackData { get; } = packData;
    }

    /// <summary>An offer row that a new highest stage made due, kept in memory only.</summary>
    public readonly record struct OfferCandidate(bool IsTimeCondition, DateTime DateTimeStart, DateTime DateTimeEnd, int DefId);
}
