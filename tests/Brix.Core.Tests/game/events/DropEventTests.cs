/*
 * Drives a whole test game through one scrap event: its market, its end condition and its campaign
 * drops. Sheets lays the event, currency and market rows over the campaign tables, Hunt fetches
 * the running instance, and the tests act by running inputs and moving the clock, which starts at
 * 12:00. The scrap bought with or won is read back from the wallet, and the market is read through
 * the instance.
 */
using Brix.Core.Tests.Game.Campaign;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Events;

/// <summary>A scrap hunt from 11:00 (playable until 13:00, over at 15:00) over the campaign's test stages; its market sells two goods for scrap and one for a video.</summary>
public sealed class DropEventTests
{
    private static readonly GameCurrency Scrap = GameCurrency.Get(23);

    /// <summary>
    /// Text added with += begins with a comma because the campaign sheets already hold rows in
    /// those tables; plain assignment replaces the table. Without goods the market row stays but
    /// has nothing to sell.
    /// </summary>
    private static TestSheets Sheets(bool withGoods = true) => CampaignSheets.With(s =>
    {
        s.Rows["Currencies"] += """,{"id":"scrap","def_id":23}""";
        s.Rows["VideoLimits"] += ",{\"def_id\":6,\"max_count\":2}";
        s.Rows["Markets"] = """{"id":"scrap_market","def_id":401,"free_refresh_cooldown":0,"refresh_price_id":"gem","refresh_price_amount":100,"items_count":3}""";
        s.Rows["MarketRewards"] = withGoods
            ? """
              {"id":"video","def_id":1,"market_id":"scrap_market","item_type":"Currencies","item_id":"gem","item_amount":20,"price_type":"Ad","buy_count":1,"weight":10},
              {"id":"stones","def_id":2,"market_id":"scrap_market","item_type":"Currencies","item_id":"gold","item_amount":500,"price_type":"Currencies","price_id":"scrap","price_amount":3,"buy_count":2,"weight":10,"is_fixed":true},
              {"id":"gems","def_id":3,"market_id":"scrap_market","item_type":"Currencies","item_id":"gem","item_amount":50,"price_type":"Currencies","price_id":"scrap","price_amount":5,"buy_count":1,"weight":10,"is_fixed":true}
              """
            : string.Empty;
        s.Rows["Events"] = """{"def_id":401,"id":"scrap","type":"SpecialCurrencyDropEvent","start_date":"2026-03-10","start_time":"11:00:00","availability":7200,"duration":14400,"market_id":"scrap_market","drop_currency":"scrap,,"}""";
    });

    /// <summary>
    /// Fails unless exactly one event is active, so a test cannot pick up another event by
    /// accident.
    /// </summary>
    private static DropEventInstance Hunt(TestGame game) => Assert.IsType<DropEventInstance>(Assert.Single(game.Context.EventsModel.ActiveEvents));

    /// <summary>
    /// Counts market creations among the reported inputs; a restarted game starts its own count,
    /// which lets a test see that a restored market was not created again.
    /// </summary>
    private static int Creates(TestGame game) => game.Reported.Count(r => r.Input is CreateMarketInput { MarketDefId: 401 });

    [Fact]
    public void The_hunt_creates_its_market_once_closes_it_with_the_event_and_a_restart_keeps_it()
    {
        var sheets = Sheets();
        using var game = TestGame.Start(sheets);
        var hunt = Hunt(game);
        Assert.Equal(1, Creates(game));
        Assert.Equal(new[] { "video", "stones", "gems" }, hunt.Market.MarketItems.Select(i => i.DefId));
        Assert.True(hunt.Market.IsTimeExpiration);
        // The market closes at 15:00, when the event is over, and not at 13:00, when play ends.
        Assert.Equal((hunt.EndTime, new DateTime(2026, 3, 10, 15, 0, 0)), (hunt.Market.ExpirationTime, hunt.EndTime));
        Assert.Single(game.Context.EventsModel.SessionModel.GetData().EventInstances);
        Assert.True(game.Context.EventsModel.IsEventActiveByMarketId(401));

        game.Wallet.CurrencyAdd(Scrap, 3);
        game.Run(new BuyMarketItemInput { MarketDefId = 401, MarketItemDefId = 2 });
        using var again = game.Restart(sheets);
        var restored = Hunt(again);
        Assert.Equal(0, Creates(again));
        Assert.Equal(new[] { 0, 1, 0 }, restored.Market.MarketItems.Select(i => i.MarketRewardSessionData.BuyCount));
        Assert.Equal(restored.EndTime, restored.Market.ExpirationTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hunt_is_finished_once_every_good_is_bought_to_its_limit(bool withGoods)
    {
        using var game = TestGame.Start(Sheets(withGoods));
        var hunt = Hunt(game);
        // A market with no goods has nothing left to buy, so that hunt counts as finished from the
        // start.
        Assert.Equal(!withGoods, hunt.IsFinished());
        if (!withGoods)
        {
            return;
        }

        // Exactly enough scrap for everything: stones twice at 3 and gems once at 5 make 11. The
        // video good costs none.
        game.Wallet.CurrencyAdd(Scrap, 11);
        var gems = game.Amount(GameCurrencyId.Gem);
        foreach (var defId in new[] { 1, 2, 3 })
        {
            game.Run(new BuyMarketItemInput { MarketDefId = 401, MarketItemDefId = defId, IsVideoAd = defId == 1 });
        }

        // Stones may be bought twice, so one round through the goods leaves a purchase open.
        Assert.False(hunt.IsFinished());
        game.Run(new BuyMarketItemInput { MarketDefId = 401, MarketItemDefId = 2 });
        Assert.True(hunt.IsFinished());
        // The gem gain is 20 from the video good plus 50 from the gems good.
        Assert.Equal((0L, gems + 70), (game.Amount(Scrap), game.Amount(GameCurrencyId.Gem)));
    }

    /// <summary>
    /// Play ends 3600 seconds after noon: 3599 is 12:59:59 and still drops, 3601 does not. 10800 is
    /// 15:00, the end of the event itself.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3599, 1)]
    [InlineData(3601, 0)]
    [InlineData(10800, 0)]
    public void A_won_stage_drops_the_scrap_into_the_loot_only_while_the_hunt_can_be_played(int secondsAfterNoon, int dropped)
    {
        using var game = TestGame.Start(Sheets());
        game.Frames(1, secondsAfterNoon);
        game.Context.CampaignModel.SetStage(3);
        game.Run(new CampaignStageStartInput());
        var pool = game.Context.CampaignModel.GetRewardsForStage(3).ToList();
        Assert.Equal(dropped, pool.Where(r => r.TypeId == Scrap.Id).Sum(r => r.Amount));

        // The pool goes into the loot as won and is then claimed, so the wallet shows whether the
        // scrap survives both steps.
        game.Run(new CampaignStageWonInput { Rewards = pool });
        game.Run(new ClaimCampaignRewardsInput { Rewards = game.Context.CampaignModel.GetRewards().ToList() });
        Assert.Equal(dropped, game.Amount(Scrap));
    }
}
