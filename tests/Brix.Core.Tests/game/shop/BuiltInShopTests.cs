/*
 * Starts a game on the shipped definitions at a low, a middle and a high stage and goes through
 * its markets one by one. For each market it checks the reward rows, generates the items by
 * command, then buys each item once and expects a reward event. The markets share one wallet, one
 * VIP record and one reward counter, so the loop tops up, swaps and resets these around the
 * purchases.
 */
using Brix.Core.Tests.Definitions;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

/// <summary>The shipped markets and currency shop work in a started game at every stage band.</summary>
public sealed class BuiltInShopTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(260)]
    public void Every_shipped_market_generates_its_count_and_every_item_can_be_bought_and_granted(int maxStage)
    {
        var host = new HeadlessGameHost(DataFolders.Shipped(), null, TestGame.Noon);
        var context = host.StartGame(out _);
        context.CommandProcessor.Process(new SetStartDataInput { StartDefId = 1 }, false);
        context.CampaignModel.SessionModel.GetData().MaxStage = maxStage;
        // The five standing markets, the four dungeon markets and one for each scrap hunt of the calendar.
        var huntMarkets = context.DefinitionsModel.EventsDefModel.GetDefinitions().Count(e => e.EventType == EventDefData.EventTypeEnum.SpecialCurrencyDropEvent);
        Assert.Equal(9 + huntMarkets, context.MarketsModel.Markets.Count);
        // The top VIP level in a guild past every donation level may buy everything (VIP only after the draw, which it widens).
        var topVip = context.DefinitionsModel.VIP.GetDefinitions().MaxBy(v => v.level)!.def_id;
        context.GuildModel.Guild.Guild = new GuildSessionData { Id = 1, Name = "Oaks", DonationLevel = 99 };
        var granted = 0;
        context.EventAggregator.Register<RewardsModel.RewardAddedEvent>(_ => granted++);
        foreach (var market in context.MarketsModel.Markets.Values)
        {
            var rows = context.DefinitionsModel.MarketRewardsDefModel.GetMarketRewardsDefinition(market.Definition.id!);
            Assert.All(rows, r => Assert.True(r.weight > 0, r.id));
            // A fixed row may not cost a video, gems or gold.
            Assert.DoesNotContain(rows, r => r.is_fixed && (r.price_type == "Ad" || r.price_id is "Gem" or "Gold"));
            context.CommandProcessor.Process(new CreateMarketInput { MarketDefId = market.MarketId }, false);
            // The draw may exceed the configured count by up to three items, which leaves room for
            // rows that come on top of it.
            Assert.InRange(market.MarketItems.Count, market.Definition.items_count, market.Definition.items_count + 3);
            var vip = context.EnergyBarModel.Record.DefId;
            // The level is raised only for the purchases, so VIP locks cannot refuse them. It is
            // put back after the loop so that the next market is drawn at the starting level.
            context.EnergyBarModel.Record.DefId = topVip;
            // ToList takes a snapshot, so the loop does not depend on the live list while the buy
            // command works on the market.
            foreach (var item in market.MarketItems.ToList())
            {
                var row = item.MarketRewardDefData;
                if (row.price_type == "Currencies")
                {
                    // Adds exactly the price of this item, so the purchase does not rely on what
                    // earlier ones left in the wallet.
                    context.CurrencyModel.CurrencyAdd(GameCurrency.Get(context.PriceModel.GetPriceDefId(PriceType.Currencies, row.price_id)), row.price_amount);
                }

                // Reset after the top-up and just before the command, so that only rewards raised
                // by this purchase are counted.
                granted = 0;
                context.CommandProcessor.Process(new BuyMarketItemInput { MarketDefId = market.MarketId, MarketItemDefId = row.def_id, IsVideoAd = row.price_type == "Ad" }, false);
                Assert.True(item.MarketRewardSessionData.BuyCount == 1, row.id);
                Assert.True(granted > 0, row.id);
            }

            context.EnergyBarModel.Record.DefId = vip;
        }

        context.Dispose();
    }
}
