namespace QuillMoor.Game;

/// <summary>The bought timed packs' days as the screens read them.</summary>
public interface IStageTimedPacksModel
{
    /// <summary>The offer of the first stored day, or none.</summary>
    BoughtTimedPackOfferData? GetFirstOfferWithUnclaimedItems();

    /// <summary>One offer per distinct pack among the stored days, in order of first appearance.</summary>
    List<BoughtTimedPackOfferData> GetAllOffersWithUnclaimedItems();

    /// <summary>The earliest unclaimed day of the offer's pack; an empty item when none.</summary>
    StageTimedPacksModel.TimedPackItem GetFirstUnclaimedDailyReward(int offerId);

    /// <summary>Every day row of the offer's pack in sheet order: each stored day, or a claimed item for a row without one.</summary>
    List<StageTimedPacksModel.TimedPackItem> GetAllDailyRewards(int offerId);

    /// <summary>The first stored day of the row.</summary>
    StageTimedPacksModel.TimedPackItem GetTimedPackItem(int dayRowId);
}
