/*
 * Drives the refresh and buy commands of the markets through a running game. Start grants 100 gems
 * and generates the base market (1) and the arena market (4), so each test begins with one
 * generation in both. Tests then run commands and compare the generation count, the wallet, the
 * buy counts, the raised events and the list of reported commands. A refused command shows in one
 * of two ways: it leaves the state as it was, or it throws.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

public sealed class MarketCommandTests
{
    private static TestGame Start(MarketSheets sheets)
    {
        // Tests rely on these numbers: 100 gems in the wallet and Generations at 1 for both
        // markets before their first own command.
        var game = TestGame.Start(sheets.Build());
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 100);
        game.Run(new CreateMarketInput { MarketDefId = 1 });
        game.Run(new CreateMarketInput { MarketDefId = 4 });
        return game;
    }

    /// <summary>
    /// Items are priced in dungeon tickets, so gems can only be spent on refreshes and the gem
    /// balance shows exactly which refreshes were paid.
    /// </summary>
    private static MarketSheets Eight(int cooldown = 3600)
    {
        var sheets = new MarketSheets { Cooldown = cooldown };
        for (var id = 1; id <= 8; id++)
        {
            sheets.Row(id, priceId: "dungeon_ticket");
        }

        return sheets.Row(20, market: "arena", priceId: "dungeon_ticket").Row(21, market: "arena", priceId: "dungeon_ticket");
    }

    private static int Generations(TestGame game, int market) => game.Context.MarketsModel.Get(market).Record.Generations;

    [Fact]
    public void While_the_free_refresh_is_ready_only_the_free_command_regenerates_and_it_restarts_the_cooldown()
    {
        using var game = Start(Eight());
        var markets = game.Context.MarketsModel;
        // A freshly created market has no countdown running, so its free refresh is ready at once.
        Assert.Equal(0, markets.SecondsToFreeRefresh(MarketId.Base));

        game.Run(new RefreshMarketInput { MarketDefId = 1, ByPlayer = true });
        // The paid command does nothing while a free refresh is ready: no gems are taken and no
        // items are drawn. It is still reported, with its usual output type.
        Assert.Equal((1, 100L), (Generations(game, 1), game.Amount(GameCurrencyId.Gem)));
        Assert.IsType<RefreshMarketOutput>(game.Reported[^1].Output);

        var restarts = 0;
        game.Context.EventAggregator.Register<MarketsModel.OnRestartRefreshMarketEvent>(_ => restarts++);
        game.Run(new RefreshMarketFreeInput { MarketDefId = 1, ByPlayer = true });
        Assert.Equal((2, 1, 3600.0), (Generations(game, 1), restarts, markets.SecondsToFreeRefresh(MarketId.Base)));

        // The countdown now runs, so a second free refresh is ignored and the generation stays at
        // 2.
        game.Run(new RefreshMarketFreeInput { MarketDefId = 1, ByPlayer = true });
        Assert.Equal(2, Generations(game, 1));

        // A paid refresh now pays and leaves the countdown running.
        game.Frames(1, 600);
        game.Run(new RefreshMarketInput { MarketDefId = 1, ByPlayer = true });
        // After 600 of the 3600 seconds, 3000 remain. The refresh costs 20 of the 100 gems, and
        // paying does not reset the countdown.
        Assert.Equal((3, 80L, 3000.0), (Generations(game, 1), game.Amount(GameCurrencyId.Gem), markets.SecondsToFreeRefresh(MarketId.Base)));
    }

    [Fact]
    public void A_market_without_free_refresh_always_pays_and_a_short_wallet_refreshes_nothing()
    {
        using var game = Start(Eight());
        game.Run(new RefreshMarketFreeInput { MarketDefId = 4, ByPlayer = true });
        Assert.Equal(1, Generations(game, 4));
        // Each arena refresh costs 5 gems, so 20 of them use up the 100 and bring the generation
        // from 1 to 21. The next one finds an empty wallet and changes nothing.
        for (var i = 0; i < 20; i++)
        {
            game.Run(new RefreshMarketInput { MarketDefId = 4, ByPlayer = true });
        }

        Assert.Equal((21, 0L), (Generations(game, 4), game.Amount(GameCurrencyId.Gem)));
        game.Run(new RefreshMarketInput { MarketDefId = 4, ByPlayer = true });
        Assert.Equal(21, Generations(game, 4));
    }

    [Fact]
    public void The_ready_event_fires_once_when_the_cooldown_runs_out()
    {
        using var game = Start(Eight());
        var ready = new List<int>();
        game.Context.EventAggregator.Register<MarketsModel.OnFreeRefreshReadyEvent>(e => ready.Add(e.MarketId.Id));
        // The refresh is ready from the start, but that is not a countdown running out, so no
        // event is expected.
        game.Frames(3, 1.5f);
        Assert.Empty(ready);
        game.Run(new RefreshMarketFreeInput { MarketDefId = 1, ByPlayer = true });
        game.Frames(2, 1.5f);
        // Two frames of 1.5 s and two of 1800 s make 3603 s, so the last frame passes the 3600 s
        // cooldown. The frames after it must not raise the event again.
        game.Frames(2, 1800);
        Assert.Single(ready);
        game.Frames(4, 2);
        Assert.Equal([1], ready);
    }

    [Fact]
    public void Buying_pays_counts_the_purchase_grants_the_item_and_raises_the_events_each_time()
    {
        var sheets = new MarketSheets { ItemsCount = 1 }.Row(5, priceId: "gem", amount: 30, extra: ",\"buy_count\":2");
        using var game = Start(sheets);
        var changed = 0;
        var bought = new List<string>();
        // Events flagged ByPlayer add 100 instead of 1, so the expected total of 2 proves two
        // events and that neither carried the flag.
        game.Context.EventAggregator.Register<MarketsModel.OnMarketChangedEvent>(e => changed += e.ByPlayer ? 100 : 1);
        game.Context.EventAggregator.Register<MarketsModel.OnMarketItemBoughtEvent>(e => bought.Add(e.DefId));
        var xp = game.Amount(GameCurrencyId.Xp);

        game.Run(new BuyMarketItemInput { MarketDefId = 1, MarketItemDefId = 5 });
        game.Run(new BuyMarketItemInput { MarketDefId = 1, MarketItemDefId = 5 });

        Assert.Equal(2, game.Context.MarketsModel.Get(MarketId.Base).MarketItems[0].MarketRewardSessionData.BuyCount);
        Assert.Equal(2, changed);
        Assert.Equal(["r5", "r5"], bought);
        // Two purchases at 30 gems leave 40 of 100. Row 5 grants 5 xp each time, because
        // MarketSheets uses the def_id as the item amount.
        Assert.Equal((40L, xp + 10), (game.Amount(GameCurrencyId.Gem), game.Amount(GameCurrencyId.Xp)));
        Assert.Equal("market:buy_item", game.Reported[^1].Input.GetCommandName());
    }

    [Fact]
    public void A_purchase_the_wallet_cannot_cover_changes_nothing_and_is_not_reported()
    {
        // Row 6 costs 500 gems against the 100 that Start grants.
        var sheets = new MarketSheets { ItemsCount = 1 }.Row(5, "Ad", "", extra: "").Row(6, priceId: "gem", amount: 500);
        using var game = Start(sheets);
        var reported = game.Reported.Count;
        game.Run(new BuyMarketItemInput { MarketDefId = 1, MarketItemDefId = 6, IsVideoAd = true });
        Assert.Equal(reported, game.Reported.Count);
        Assert.Equal(100, game.Amount(GameCurrencyId.Gem));
        Assert.All(game.Context.MarketsModel.Get(MarketId.Base).MarketItems, i => Assert.Equal(0, i.MarketRewardSessionData.BuyCount));

        // The video is counted before any check, as the screen watched it.
        Assert.Equal(1, game.Context.VideoLimitsModel.GetRemainingLimit(VideoLimitsModel.PlacementType.Market));
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 2, 0)]
    public void A_video_item_is_sold_only_for_a_watched_video_and_counts_it(bool video, int left, int bought)
    {
        using var game = Start(new MarketSheets { ItemsCount = 1 }.Row(5, "Ad", ""));
        game.Run(new BuyMarketItemInput { MarketDefId = 1, MarketItemDefId = 5, IsVideoAd = video });
        Assert.Equal(left, game.Context.VideoLimitsModel.GetRemainingLimit(VideoLimitsModel.PlacementType.Market));
        Assert.Equal(bought, game.Context.MarketsModel.Get(MarketId.Base).MarketItems[0].MarketRewardSessionData.BuyCount);
    }

    /// <summary>
    /// Three purchases are tried in each case. A buy_count of 0 means no limit, and both locks open
    /// at the exact level: VIP 2 for vip_2 and donation level 2 for 2.
    /// </summary>
    [Theory]
    [InlineData(",\"buy_count\":1", 0, 0, 1)]
    [InlineData(",\"buy_count\":0", 0, 0, 3)]
    [InlineData(",\"vip_id\":\"vip_2\"", 1, 0, 0)]
    [InlineData(",\"vip_id\":\"vip_2\"", 2, 0, 3)]
    [InlineData(",\"donation_level\":2", 0, 0, 0)]
    [InlineData(",\"donation_level\":2", 0, 1, 0)]
    [InlineData(",\"donation_level\":2", 0, 2, 3)]
    public void The_buy_limit_and_the_vip_and_donation_locks_hold_in_the_command(string extra, int vip, int donationLevel, int bought)
    {
        using var game = Start(new MarketSheets { ItemsCount = 1 }.Row(5, priceId: "gem", amount: 1, extra: extra));
        game.SetVipLevel(vip);
        // Donation level 0 stands for a player without a guild, so the lock is also tried with no
        // guild data set.
        if (donationLevel > 0)
        {
            game.Context.GuildModel.Guild.Guild = new GuildSessionData { Id = 7, Name = "Oaks", DonationLevel = donationLevel };
        }

        var reported = game.Reported.Count;
        for (var i = 0; i < 3; i++)
        {
            game.Run(new BuyMarketItemInput { MarketDefId = 1, MarketItemDefId = 5 });
        }

        Assert.Equal(bought, game.Context.MarketsModel.Get(MarketId.Base).MarketItems[0].MarketRewardSessionData.BuyCount);
        // The price is 1 gem, so the balance falls by one for each sale. Refused attempts cost
        // nothing and are not reported.
        Assert.Equal(100 - bought, game.Amount(GameCurrencyId.Gem));
        Assert.Equal(reported + bought, game.Reported.Count);
    }

    [Fact]
    public void An_item_priced_in_a_store_product_is_refused()
    {
        // Build is called here to add the product row, which yields finished sheets. The game is
        // therefore started directly and the base market created by hand.
        var sheets = new MarketSheets { ItemsCount = 1 }.Row(5, "Products", "gems_s", 1).Build(s => s.Rows["Products"] = """{"id":"gems_s","def_id":1,"vip_xp":50}""");
        using var game = TestGame.Start(sheets);
        game.Run(new CreateMarketInput { MarketDefId = 1 });

        Assert.Throws<InvalidOperationException>(() => game.Run(new BuyMarketItemInput { MarketDefId = 1, MarketItemDefId = 5 }));

        Assert.Equal(0, game.Context.MarketsModel.Get(MarketId.Base).MarketItems[0].MarketRewardSessionData.BuyCount);
    }

    [Fact]
    public void An_item_outside_the_current_items_fails_before_anything_is_paid()
    {
        using var game = Start(new MarketSheets { ItemsCount = 1 }.Row(5, priceId: "gem", amount: 10).Row(20, market: "arena", priceId: "gem", amount: 10));
        // Row 20 exists, but in the arena market, so asking the base market for it must fail. The
        // text is looked for in the whole exception, which also covers an inner one.
        var ex = Assert.ThrowsAny<Exception>(() => game.Run(new BuyMarketItemInput { MarketDefId = 1, MarketItemDefId = 20 }));
        Assert.Contains("MarketModel failed to buy item with id:r20, this item is not in current market items", ex.ToString(), StringComparison.Ordinal);
        Assert.Equal(100, game.Amount(GameCurrencyId.Gem));
    }

    [Theory]
    [InlineData(1, RewardsModel.RewardSource.BaseMarket)]
    [InlineData(4, RewardsModel.RewardSource.ArenaMarket)]
    [InlineData(12, RewardsModel.RewardSource.EventMarket)]
    public void Each_market_grants_with_its_reward_source(int market, RewardsModel.RewardSource source)
    {
        using var game = TestGame.Start(new MarketSheets().Build());
        Assert.Equal(source, BuyMarketItemCommand.GetRewardSource(game.Context, market));
    }

    [Fact]
    public void A_market_that_no_table_or_event_names_has_no_reward_source()
    {
        // With the Events table emptied, nothing links market 12 to an event, so there is no
        // source to return and the method throws.
        using var game = TestGame.Start(new MarketSheets().Build(s => s.Rows["Events"] = ""));
        Assert.Throws<ArgumentOutOfRangeException>(() => BuyMarketItemCommand.GetRewardSource(game.Context, 12));
    }
}
