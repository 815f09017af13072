namespace QuillMoor.Game;

/// <summary>The offers the screens read.</summary>
public interface IOffersModel
{
    /// <summary>A new list of the active offers, in list order.</summary>
    List<IOfferDataReadOnly> GetActiveOffers();

    /// <summary>A new list of the ids of the offers not yet activated, in list order.</summary>
    List<int> GetOffersToActivate();

    /// <summary>The active offer of highest priority (the earlier on equal priority); for the automatic popup only offers still allowed to pop up.</summary>
    IOfferDataReadOnly? GetMaxPriorityActiveOffer(bool forAutoPopup);
}
