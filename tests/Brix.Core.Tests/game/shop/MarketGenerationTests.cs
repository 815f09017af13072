/*
 * Checks which reward rows a market generation may contain and how many. Start builds the sheets
 * and sets the highest stage and VIP level before anything is drawn, since the draw reads both.
 * Create then runs the create command, where each call is a new generation, and returns the
 * def_ids of the resulting items. As draws are random, the sheets are shaped so that the asserted
 * property holds whichever rows come up.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

public sealed class MarketGenerationTests
{
    private static TestGame Start(MarketSheets sheets, int maxStage = 0, int vipLevel = 0)
    {
        var game = TestGame.Start(sheets.Build());
        game.Context.CampaignModel.SessionModel.GetData().MaxStage = maxStage;
        game.SetVipLevel(vipLevel);
        return game;
    }

    private static List<int> Items(TestGame game, Market market) =>
        game.Context.MarketsModel.Get(market).MarketItems.Select(i => i.MarketRewardDefData.def_id).ToList();

    private static List<int> Create(TestGame game, Market market)
    {
        game.Run(new CreateMarketInput { MarketDefId = market.Id });
        return Items(game, market);
    }

    [Fact]
    public void A_generation_draws_the_row_count_sorted_by_id_and_the_next_one_continues_from_the_stored_seed()
    {
        var sheets = new MarketSheets();
        for (var id = 1; id <= 5; id++)
        {
            sheets.Row(id, priceId: "dungeon_ticket");
        }

        using var game = Start(sheets);
        var first = Create(game, MarketId.Base);
        Assert.Equal(3, first.Count);
        Assert.Equal(first.Order(), first);
        Assert.Equal(3, game.LastEvents().Count(e => e == "MarketItemAdded"));
        Assert.Contains(game.LastEvents(), e => e.StartsWith("SeedChanged", StringComparison.Ordinal));
        // The events read "SeedChanged", old seed, new seed. The last new seed of one generation
        // must equal the first old seed of the next, so the random sequence is carried on rather
        // than restarted.
        var seedsBefore = game.LastEvents().Where(e => e.StartsWith("SeedChanged", StringComparison.Ordinal)).ToList();

        Create(game, MarketId.Base);
        var seedsAfter = game.LastEvents().Where(e => e.StartsWith("SeedChanged", StringComparison.Ordinal)).ToList();
        Assert.Equal(seedsBefore[^1].Split(' ')[2], seedsAfter[0].Split(' ')[1]);
        Assert.Equal(2, game.Context.MarketsModel.Get(MarketId.Base).Record.Generations);
    }

    [Fact]
    public void Fixed_rows_fill_the_count_and_the_fixed_rows_not_drawn_are_out_of_that_generation()
    {
        // Two fixed rows compete for one place. The one that loses must not be added on top, and
        // six generations give either row a chance to be drawn.
        var sheets = new MarketSheets { ItemsCount = 1 }
            .Row(1, priceId: "dungeon_ticket", extra: ",\"is_fixed\":true")
            .Row(2, priceId: "dungeon_ticket", extra: ",\"is_fixed\":true");
        using var game = Start(sheets);
        for (var i = 0; i < 6; i++)
        {
            Assert.Single(Create(game, MarketId.Base));
        }
    }

    [Theory]
    [InlineData("Free")]
    [InlineData("Ad")]
    public void A_drawn_free_or_video_row_shuts_out_the_other_rows_of_its_price_type(string priceType)
    {
        // Ordinary rows (1 to 3) and VIP rows (4 and 5) are limited separately, so one of each
        // group appears. With row 6 that makes three items although the count allows four.
        var sheets = new MarketSheets { ItemsCount = 4 }
            .Row(1, priceType, "").Row(2, priceType, "").Row(3, priceType, "")
            .Row(4, priceType, "", extra: ",\"vip_id\":\"vip_1\"").Row(5, priceType, "", extra: ",\"vip_id\":\"vip_2\"")
            .Row(6, priceId: "dungeon_ticket");
        using var game = Start(sheets);
        var items = Create(game, MarketId.Base);
        Assert.Single(items, id => id <= 3);
        Assert.Single(items, id => id is 4 or 5);
        Assert.Contains(6, items);
    }

    /// <summary>
    /// Generations are numbered from 1 and both bounds are inclusive: a minimum of 2 and a maximum
    /// of 3 give the row in the second and third draw only.
    /// </summary>
    [Theory]
    [InlineData(",\"max_generations\":1", "1,0,0,0")]
    [InlineData(",\"min_generations\":3", "0,0,1,1")]
    [InlineData(",\"min_generations\":2,\"max_generations\":3", "0,1,1,0")]
    public void Generation_bounds_decide_in_which_generations_a_row_can_appear(string bounds, string expected)
    {
        using var game = Start(new MarketSheets().Row(7, priceId: "dungeon_ticket", extra: bounds));
        // Select is lazy, so the four generations run when string.Join enumerates the counts.
        // Enumerating them a second time would create four more.
        var counts = Enumerable.Range(0, 4).Select(_ => Create(game, MarketId.Base).Count);
        Assert.Equal(expected, string.Join(",", counts));
    }

    /// <summary>
    /// Both bounds are inclusive: a minimum of 5 hides the row at stage 4 and shows it at 5, and a
    /// maximum of 10 shows it at 10 and hides it at 11.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 4, false)]
    [InlineData(5, 0, 5, true)]
    [InlineData(0, 0, 900, true)]
    [InlineData(0, 10, 10, true)]
    [InlineData(0, 10, 11, false)]
    public void Stage_bounds_use_the_highest_stage_ever_reached_and_zero_means_no_upper_bound(int min, int max, int stage, bool shown)
    {
        using var game = Start(new MarketSheets().Row(7, priceId: "dungeon_ticket", extra: $",\"min_stage\":{min},\"max_stage\":{max}"), stage);
        Assert.Equal(shown ? 1 : 0, Create(game, MarketId.Base).Count);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 4)]
    [InlineData(5, 5)]
    public void Vip_slots_add_the_bonus_of_the_highest_reached_level_and_the_first_row_on_a_tie(int vip, int expected)
    {
        // Bonuses do not add up. VIP 2 and 3 get 2 + 2 = 4, since the second vip_2 slot with 9 is
        // ignored, and VIP 5 gets 2 + 3 = 5, not 7.
        var sheets = new MarketSheets { ItemsCount = 2 }.Slot(1, "vip_2", 2).Slot(2, "vip_2", 9).Slot(3, "vip_5", 3);
        // Eight rows are more than the largest expected count, so the limit and not a lack of rows
        // decides the result.
        for (var id = 1; id <= 8; id++)
        {
            sheets.Row(id, priceId: "dungeon_ticket");
        }

        using var game = Start(sheets, vipLevel: vip);
        Assert.Equal(expected, game.Context.MarketsModel.Get(MarketId.Base).GetItemsMaxCount());
        Assert.Equal(expected, Create(game, MarketId.Base).Count);
    }

    [Fact]
    public void Vip_rows_all_come_on_top_of_the_count_and_rows_without_an_item_type_take_a_slot_but_add_nothing()
    {
        // Rows 1 and 2 use up both places without producing an item. The VIP rows 3 and 4 still
        // appear, even for a player at VIP level 0.
        var sheets = new MarketSheets { ItemsCount = 2 }
            .Row(1, priceId: "dungeon_ticket", itemType: "").Row(2, priceId: "dungeon_ticket", itemType: "")
            .Row(3, priceId: "dungeon_ticket", extra: ",\"vip_id\":\"vip_4\"").Row(4, priceId: "dungeon_ticket", extra: ",\"vip_id\":\"vip_5\"");
        using var game = Start(sheets);
        Assert.Equal([3, 4], Create(game, MarketId.Base));
        Assert.Equal(2, game.LastEvents().Count(e => e == "MarketItemAdded"));
    }

    [Fact]
    public void A_gem_gold_and_video_row_each_get_a_draw_of_their_own()
    {
        var sheets = new MarketSheets { ItemsCount = 3 };
        for (var id = 1; id <= 20; id++)
        {
            // In one shared draw, rows 30 to 32 with weight 1 each would have almost no chance
            // against a total weight of 20000, so finding all three shows that they are drawn
            // apart.
            sheets.Row(id, priceId: "dungeon_ticket", weight: 1000);
        }

        sheets.Row(30, priceId: "gem", weight: 1).Row(31, priceId: "gold", weight: 1).Row(32, "Ad", "", weight: 1);
        using var game = Start(sheets);
        Assert.Equal([30, 31, 32], Create(game, MarketId.Base).Where(id => id >= 30));
    }

    [Fact]
    public void Bought_counts_and_items_survive_a_restart_and_rows_removed_from_the_sheet_are_skipped()
    {
        // Three rows and the default count of three, so each row is drawn and row 3 is certain to
        // be in the save.
        var sheets = new MarketSheets().Row(1, "Free", "").Row(2, priceId: "dungeon_ticket").Row(3, priceId: "dungeon_ticket");
        using var game = Start(sheets);
        Create(game, MarketId.Base);
        game.Run(new BuyMarketItemInput { MarketDefId = 1, MarketItemDefId = 1 });

        using var again = game.Restart(new MarketSheets().Row(1, "Free", "").Row(2, priceId: "dungeon_ticket").Build());
        var market = again.Context.MarketsModel.Get(MarketId.Base);
        Assert.Equal([1, 2], market.MarketItems.Select(i => i.MarketRewardDefData.def_id));
        Assert.Equal(1, market.MarketItems[0].MarketRewardSessionData.BuyCount);
        // The saved record keeps all three entries. Only MarketItems leaves out the one whose row
        // is gone, so the purchase count of row 1 still belongs to the right item.
        Assert.Equal(3, market.Items.Count);
        Assert.False(market.NeedCreate);
        // The arena market was never generated, so it still needs its first creation, unlike the
        // restored base market.
        Assert.True(again.Context.MarketsModel.NeedCreate(MarketId.Arena));
    }
}
