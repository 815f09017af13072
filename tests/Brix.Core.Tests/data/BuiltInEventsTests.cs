/*
 * Checks the event rows of the shared definitions against the calendar and against what play
 * earns. The first test only scans rows. The other two start a headless game at a fixed Sunday,
 * run six one-second frames so that due events start, then send claims and purchases through the
 * command processor and compare wallet balances. Each of them builds its own host without a data
 * folder, so only the parsed definitions are shared.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>The shipped calendar always shows something to play and something coming, and a week of play pays for its chests.</summary>
public sealed class BuiltInEventsTests
{
    /// <summary>
    /// A fixed clock keeps the set of active events the same whatever day the tests run.
    /// </summary>
    private static readonly DateTime Sunday = new(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Every_moment_of_the_calendar_year_has_a_playable_event_and_an_upcoming_one()
    {
        var rows = BuiltInSheets.Definitions.EventsDefModel.GetDefinitions();
        // Steps of 7 hours drift through the day: 24 steps make 168 hours, exactly a week, and
        // touch each hour of the day once. The 350 days give 1200 samples.
        for (var t = Sunday; t < Sunday.AddDays(350); t = t.AddHours(7))
        {
            var at = t;
            // An event counts as playable just after its start and up to and including its end.
            Assert.Contains(rows, r => r.EventStart < at && at <= r.AvailableEndTime);
            Assert.Contains(rows, r => r.EventStart > at && (r.EventStart - at).TotalDays <= 7);
        }
    }

    [Fact]
    public void A_week_of_objectives_buys_the_coin_chests_and_claims_pay_into_the_wallet()
    {
        using var host = new HeadlessGameHost(BuiltInSheets.Definitions, null, Sunday);
        var game = host.StartGame(out _);

        // The events due this week start one a second.
        for (var i = 0; i < 6; i++)
        {
            host.Frame(game, 1f);
        }

        var events = game.EventsModel;
        var coins = Assert.Single(events.ActiveEvents.OfType<CurrencyEventInstance>());
        var sale = Assert.Single(events.ActiveEvents.OfType<ChestEventInstance>());
        // Sums the rewards of all objectives but keeps only event coins, so other reward types do
        // not inflate the figure.
        var earned = coins.Items.Sum(i => ChestEventRows.GetRewards(i.DefData, game.RewardsModel).Where(r => r.TypeId == GameCurrencyId.EventCoin.Id).Sum(r => r.Amount));
        var cheapest = sale.Items.Where(c => c.DefData.price_id == "EventCoin").Min(c => c.DefData.price_amount);
        // If the cheapest chest cost 100 coins, the objectives together would have to pay between
        // 300 and 1000, both ends included.
        Assert.InRange(earned, 3 * cheapest, 10 * cheapest);

        var loot = coins.Items.Single(i => i.ObjectiveType == QuestObjective.ClaimLoot);
        // One trigger per required claim brings the objective exactly to its count, so that the
        // claim below can pay.
        for (var i = 0; i < loot.DefData.objective_count; i++)
        {
            game.EventAggregator.Trigger(new CampaignModel.OnCampaignLootClaimedEvent());
        }

        var wallet = game.CurrencyModel;
        var before = wallet.GetCurrencyAmount(GameCurrencyId.EventCoin);
        game.CommandProcessor.Process(new ClaimCurrencyEventRewardsInput { EventId = loot.DefData.event_id, CurrencyEventDefId = loot.DefData.def_id, Rewards = ChestEventRows.GetRewards(loot.DefData, game.RewardsModel) }, false);
        var after = wallet.GetCurrencyAmount(GameCurrencyId.EventCoin);
        Assert.Equal(loot.DefData.reward_amount_1, after - before);

        // First throws when no chest is affordable, so this also requires that the balance after a
        // single claimed objective buys one.
        var chest = sale.Items.First(c => c.DefData.price_id == "EventCoin" && c.DefData.price_amount <= after);
        game.CommandProcessor.Process(new BuyChestEventCommandInput { EventDefId = chest.DefData.event_id, ChestEventDefId = chest.DefData.def_id }, false);
        Assert.Equal(after - chest.DefData.price_amount, wallet.GetCurrencyAmount(GameCurrencyId.EventCoin));
        game.Dispose();
    }

    [Fact]
    public void A_new_player_finds_a_scrap_hunt_whose_drops_buy_its_market_in_a_few_days_of_play()
    {
        using var host = new HeadlessGameHost(BuiltInSheets.Definitions, null, Sunday);
        var game = host.StartGame(out _);
        game.CommandProcessor.Process(new SetStartDataInput { StartDefId = 1 }, false);
        for (var i = 0; i < 6; i++)
        {
            host.Frame(game, 1f);
        }

        var hunt = Assert.Single(game.EventsModel.ActiveEvents.OfType<DropEventInstance>());
        Assert.True(Sunday < hunt.AvailableEndTime);
        // The hunt must drop exactly one currency; its key is resolved through the currency sheet
        // to the id that the wallet uses.
        var scrap = GameCurrency.Get(game.DefinitionsModel.CurrencyDefModel.GetDefinition(Assert.Single(hunt.EventDefData.DropCurrencies))!.def_id);
        game.CommandProcessor.Process(new CampaignStageStartInput(), false);
        var drop = game.CampaignModel.GetRewardsForStage(game.CampaignModel.CurrentStage).Where(r => r.TypeId == scrap.Id).Sum(r => r.Amount);
        Assert.Equal(DropEventInstance.DropPerStageWon, drop);

        // The campaign's pace is the offline checkpoints' stages per second; loot that fills 12 hours a day over the hunt's playable days.
        var pace = game.DefinitionsModel.OfflineProgressCheckpointDefModel.GetDefinitions().Select(c => c.total / (double)c.duration).Max();
        // Counts from the event's own start, not from the game's clock, so the estimate covers the
        // whole hunt.
        var days = (hunt.AvailableEndTime - hunt.EventDefData.EventStart).TotalDays;
        // Stages per second, times 43,200 seconds a day, times days, times drop per stage. A pace
        // of 0.01 over 5 days with a drop of 2 would give 0.01 * 43,200 * 5 * 2 = 4320.
        var earned = (long)(pace * 12 * 3600 * days * drop);
        var goods = hunt.Market.MarketItems;
        // Items paid for by watching an ad are left out; the others count once for each permitted
        // purchase.
        var price = goods.Where(g => g.MarketRewardDefData.price_type == "Currencies").Sum(g => g.MarketRewardDefData.price_amount * g.MarketRewardDefData.buy_count);
        Assert.InRange(price, earned / 2, earned);

        // The estimated earnings are credited directly instead of playing the stages.
        game.CurrencyModel.CurrencyAdd(scrap, earned);
        foreach (var item in goods)
        {
            var row = item.MarketRewardDefData;
            // Buys each item up to its limit, since the hunt is expected to finish only once its
            // market is bought out.
            for (var n = 0; n < row.buy_count; n++)
            {
                game.CommandProcessor.Process(new BuyMarketItemInput { MarketDefId = hunt.Market.MarketId, MarketItemDefId = row.def_id, IsVideoAd = row.price_type == "Ad" }, false);
            }
        }

        Assert.True(hunt.IsFinished());
        // The exact remainder shows that each purchase was charged once at its listed price and
        // that ad items cost no scrap.
        Assert.Equal(earned - price, game.CurrencyModel.GetCurrencyAmount(scrap));
        game.Dispose();
    }
}
