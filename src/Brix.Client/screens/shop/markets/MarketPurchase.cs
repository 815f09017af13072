using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// A tap on a market item that its cell let through: the checks the buy command leaves to the screen (free
/// storage, the wallet, a watched video), then the command, then the cell's purchase animations.
/// </summary>
public static class MarketPurchase
{
    /// <summary>
    /// Buys the cell's item; false, with the cell's button shaken, when a check failed. After a purchase the
    /// screen redraws its cells, then the cell animates and <paramref name="bought"/> hears of it.
    /// </summary>
    public static bool TryBuy(Behaviour screen, MarketItemBehaviour cell, Action redraw, Action<MarketItemBehaviour>? bought = null)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(redraw);
        if (screen.GameContext is not { } context || cell.Item is not { } item)
        {
            return false;
        }

        var game = ShopGame.Of(context);
        var row = item.MarketRewardDefData;
        var amount = (int)Math.Min(int.MaxValue, row.item_amount);
        if ((cell.Reward.RewardType == RewardType.Weapons && !game.WeaponModel.IsEnoughStorageCapacity(amount))
            || (cell.Reward.RewardType == RewardType.Heroes && !game.HeroModel.IsEnoughStorageCapacity(amount)))
        {
            cell.BuyButton?.ShowNegativeResponse(screen.Translate(cell.Reward.RewardType == RewardType.Weapons ? "BLD139" : "BLD140"));
            return false;
        }

        var type = Enum.Parse<PriceType>(row.price_type);
        if (type == PriceType.Currencies && !game.PriceModel.CheckAmount(new Price(type, game.PriceModel.GetPriceDefId(type, row.price_id), row.price_amount)))
        {
            cell.BuyButton?.ShowNegativeResponse(null);
            return false;
        }

        // A video item is bought once its video was watched to the end; the VIP skip buys it at once.
        if (type == PriceType.Ad && !VipLevels.IsAdSkip(game))
        {
            RewardedVideos.Play("market", "market", status =>
            {
                if (status == QuillMoor.Online.Ads.VideoAdStatus.Finished)
                {
                    Buy(screen, cell, item, game, type, redraw, bought);
                }
                else
                {
                    cell.BuyButton?.ShowNegativeResponse(screen.Translate("BLD082"));
                }
            });
            return false;
        }

        return Buy(screen, cell, item, game, type, redraw, bought);
    }

    private static bool Buy(Behaviour screen, MarketItemBehaviour cell, MarketRewardData item, GameContext game, PriceType type, Action redraw, Action<MarketItemBehaviour>? bought)
    {
        var row = item.MarketRewardDefData;
        var market = game.DefinitionsModel.MarketsDefModel.GetDefinition(row.market_id)!.def_id;
        var before = item.MarketRewardSessionData.BuyCount;
        screen.AddCommand(new BuyMarketItemInput { MarketDefId = market, MarketItemDefId = row.def_id, IsVideoAd = type == PriceType.Ad });
        if (item.MarketRewardSessionData.BuyCount == before)
        {
            return false;
        }

        redraw();
        cell.PlayPurchased(row.buy_count >= 1 && item.MarketRewardSessionData.BuyCount >= row.buy_count);
        bought?.Invoke(cell);
        return true;
    }
}
