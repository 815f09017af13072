namespace QuillMoor.Game;

/// <summary>The payment of a tower boost (the tower's, an event tower's): a watched video within the day's limit, or gems.</summary>
internal static class BoostPayment
{
    /// <summary>Counts the video or takes the gems; false, with nothing taken, past the day's limit or short of gems.</summary>
    public static bool TryPay(GameContext gameContext, bool withVideo, VideoLimitsModel.PlacementType placement, int gemPrice)
    {
        var videos = gameContext.VideoLimitsModel;
        var price = Price.GetCurrencyPrice(GameCurrencyId.Gem, gemPrice);
        if (withVideo ? videos.HasDailyLimit(placement) && videos.GetRemainingLimit(placement) <= 0 : !gameContext.PriceModel.CheckAmount(price))
        {
            return false;
        }

        if (withVideo)
        {
            videos.AddToLimit(placement);
        }
        else
        {
            gameContext.PriceModel.Pay(price);
        }

        return true;
    }
}
