using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>The shipped calendar always shows something to play and something coming, and a week of play pays for its chests.</summary>
public sealed class BuiltInEventsTests
{
    private static readonly DateTime Sunday = new(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Every_moment_of_the_calendar_year_has_a_playable_event_and_an_upcoming_one()
    {
        var rows = BuiltInSheets.Definitions.EventsDefModel.GetDefinitions();
        for (var t = Sunday; t < Sunday.AddDays(350); t = t.AddHours(7))
        {
            var at = t;
            Assert.Contains(rows, r => r.EventStart < at && at <= r.AvailableEndTime);
            Assert.Contains(rows, r => r.EventStart > at && (r.EventStart - at).TotalDays <= 7);
        }
    }

    [Fact]
    public void A_week_of_objectives_buys_the_coin_chests_and_claims_pay_into_the_wallet()
    {
        using var host = new HeadlessGameHost(BuiltInSheets.Definitions, null, Sunday);
        var game = host.StartGame(out _);
        host.Frame(game, 1f);
        var events = game.EventsModel;
        var coins = Assert.Single(events.ActiveEvents.OfType<CurrencyEventInstance>());
        var sale = Assert.Single(events.ActiveEvents.OfType<ChestEventInstance>());
        var earned = coins.Items.Sum(i => ChestEventRows.GetRewards(i.DefData, game.RewardsModel).Where(r => r.TypeId == GameCurrencyId.EventCoin.Id).Sum(r => r.Amount));
        var cheapest = sale.Items.Where(c => c.DefData.price_id == "EventCoin").Min(c => c.DefData.price_amount);
        Assert.InRange(earned, 3 * cheapest, 10 * cheapest);

        var loot = coins.Items.Single(i => i.ObjectiveType == QuestObjective.ClaimLoot);
        for (var i = 0; i < loot.DefData.objective_count; i++)
        {
            game.EventAggregator.Trigger(new CampaignModel.OnCampaignLootClaimedEvent());
        }

        var wallet = game.CurrencyModel;
        var before = wallet.GetCurrencyAmount(GameCurrencyId.EventCoin);
        game.CommandProcessor.Process(new ClaimCurrencyEventRewardsInput { EventId = loot.DefData.event_id, CurrencyEventDefId = loot.DefData.def_id, Rewards = ChestEventRows.GetRewards(loot.DefData, game.RewardsModel) }, false);
        var after = wallet.GetCurrencyAmount(GameCurrencyId.EventCoin);
        Assert.Equal(loot.DefData.reward_amount_1, after - before);

        var chest = sale.Items.First(c => c.DefData.price_id == "EventCoin" && c.DefData.price_amount <= after);
        game.CommandProcessor.Process(new BuyChestEventCommandInput { EventDefId = chest.DefData.event_id, ChestEventDefId = chest.DefData.def_id }, false);
        Assert.Equal(after - chest.DefData.price_amount, wallet.GetCurrencyAmount(GameCurrencyId.EventCoin));
        game.Dispose();
    }
}
