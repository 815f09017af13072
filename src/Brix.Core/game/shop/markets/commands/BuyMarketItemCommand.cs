/*
 * Sells one current market item, with every refusal decided before payment. The price is built
 * from the item's row and checked, then the item is looked up in the market's current generation
 * and tested against its buy limit and locks. Only then does it pay, count the purchase through
 * MarketsModel and add the reward under a source chosen by GetRewardSource. Refusals return null,
 * while an unsupported price type or an item missing from the market throws.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// "market:buy_item": pays the row's price, counts the purchase and grants the item. A video price needs the watched
/// video; a sold-out item, or one behind a VIP or guild donation lock, is not sold: nothing is paid or reported.
/// </summary>
public sealed class BuyMarketItemCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (BuyMarketItemInput)actionData;
        if (input.IsVideoAd)
        {
            gameContext.VideoLimitsModel.AddToLimit(VideoLimitsModel.PlacementType.Market);
        }

        var row = gameContext.DefinitionsModel.MarketRewardsDefModel.GetDefinition(input.MarketItemDefId)!;
        var type = EnumText.Parse<PriceType>(row.price_type, "price type");
        if (type is not (PriceType.Free or PriceType.Currencies or PriceType.Ad))
        {
            throw new InvalidOperationException("market:buy_item: item " + row.id + " has a price the markets do not take: " + row.price_type);
        }

        var price = new Price(type, gameContext.PriceModel.GetPriceDefId(type, row.price_id), row.price_amount);
        // An Ad price is met only by the input's video flag; other types go straight to the amount
        // check.
        if ((type == PriceType.Ad && !input.IsVideoAd) || !gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        var market = gameContext.MarketsModel.Get(input.MarketDefId);
        // The row may exist in the sheet without being on sale now, so the current items decide.
        var item = market.MarketItems.FirstOrDefault(i => i.DefId == row.id)
            ?? throw new InvalidOperationException("MarketModel failed to buy item with id:" + row.id + ", this item is not in current market items");
        // A buy_count below 1 means no limit. With 3, the item sells at counts 0 to 2 and is
        // refused at 3.
        if ((row.buy_count >= 1 && item.MarketRewardSessionData.BuyCount >= row.buy_count)
            || VipLevels.IsMarketItemVIPLocked(gameContext, row.vip_id)
            || gameContext.GuildModel.IsMarketItemGuildLocked(row.donation_level))
        {
            return null;
        }

        gameContext.PriceModel.Pay(price);
        gameContext.MarketsModel.BuyItem(input.MarketDefId, row.id!);
        var rewardType = EnumText.Parse<RewardType>(row.item_type, "reward type");
        var reward = new Reward(rewardType, gameContext.RewardsModel.GetRewardDefId(rewardType, row.item_id), row.item_amount, 0);
        gameContext.RewardsModel.Add(reward, GetRewardSource(gameContext, input.MarketDefId), 1);
        return new CommandOutputData();
    }

    public static RewardsModel.RewardSource GetRewardSource(GameContext gameContext, Market market)
    {
        // Markets without an arm here, such as EventMarket and CandyCornMarket, give null and go
        // on to the event rows.
        RewardsModel.RewardSource? named = (MarketId)market.Id switch
        {
            MarketId.Base => RewardsModel.RewardSource.BaseMarket,
            MarketId.Retirement => RewardsModel.RewardSource.RetirementMarket,
            MarketId.Prestige => RewardsModel.RewardSource.PrestigeMarket,
            MarketId.Arena => RewardsModel.RewardSource.ArenaMarket,
            MarketId.Guild => RewardsModel.RewardSource.GuildMarket,
            MarketId.DungeonFire or MarketId.DungeonWater or MarketId.DungeonMetal or MarketId.DungeonSunMoon => RewardsModel.RewardSource.DungeonMarket,
            MarketId.RecyclingFrenzyMarket => RewardsModel.RewardSource.RecyclingFrenzyMarket,
            _ => null,
        };
        if (named is { } source)
        {
            return source;
        }

        var definitions = gameContext.DefinitionsModel;
        foreach (var row in definitions.EventsDefModel.GetDefinitions())
        {
            // Event rows name their market by text id, so it is resolved to a def_id before
            // comparing.
            if (!string.IsNullOrEmpty(row.market_id) && definitions.MarketsDefModel.GetDefinition(row.market_id)!.def_id == market.Id)
            {
                return RewardsModel.RewardSource.EventMarket;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(market), market.Id, "No reward source for market " + market);
    }
}
