/*
 * Covers the currency shop: which content row an offer gives, and how buying it changes the
 * wallet. Sheets builds a small set of offers and content rows, and Open starts a game on it, sets
 * the highest stage and then runs the open command. That order matters, because the shop records
 * the stage when it is opened and chooses contents by the recorded value. Most tests then run the
 * buy command by the offer's def_id and compare the wallet and events.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Shop;

public sealed class CurrencyShopTests
{
    /// <summary>Offer "keys" (100 gold) with contents by stage: 0-50 one key, 51+ three keys, and an overlapping 40-60 row.</summary>
    private static TestSheets Sheets() => new MarketSheets().Build(s =>
    {
        // The leading comma appends to currency rows that the sheet already has, while the
        // assignments below replace their tables whole.
        s.Rows["Currencies"] += ",{\"id\":\"basic_key\",\"def_id\":6}";
        s.Rows["CurrencyShopPrices"] = """
            {"id":"keys","def_id":1,"shop":"Keys","price_type":"Currencies","price_id":"gold","price_amount":100},
            {"id":"free_gold","def_id":2,"shop":"Gold","price_type":"Free","price_id":"","price_amount":0},
            {"id":"empty","def_id":3,"shop":"Gold","price_type":"Free","price_id":"","price_amount":0},
            {"id":"sold","def_id":4,"shop":"Keys","price_type":"Products","price_id":"gems_s","price_amount":1}
            """;
        s.Rows["Products"] = """{"id":"gems_s","def_id":1,"vip_xp":50}""";
        // A max_stage of 0 means no upper bound. Row c overlaps both a and b but comes after them,
        // so it should never be picked. The "empty" offer has contents only from stage 10.
        s.Rows["CurrencyShopRewards"] = """
            {"id":"a","def_id":1,"reward_type":"Currencies","reward_id":"basic_key","reward_amount":1,"currency_shop_price_id":"keys","min_stage":0,"max_stage":50},
            {"id":"b","def_id":2,"reward_type":"Currencies","reward_id":"basic_key","reward_amount":3,"currency_shop_price_id":"keys","min_stage":51,"max_stage":0},
            {"id":"c","def_id":3,"reward_type":"Currencies","reward_id":"basic_key","reward_amount":9,"currency_shop_price_id":"keys","min_stage":40,"max_stage":60},
            {"id":"d","def_id":4,"reward_type":"Currencies","reward_id":"gold","reward_amount":25,"currency_shop_price_id":"free_gold","min_stage":0,"max_stage":0},
            {"id":"f","def_id":6,"reward_type":"Currencies","reward_id":"gold","reward_amount":500,"currency_shop_price_id":"sold","min_stage":0,"max_stage":0},
            {"id":"e","def_id":5,"reward_type":"Currencies","reward_id":"gold","reward_amount":25,"currency_shop_price_id":"empty","min_stage":10,"max_stage":0}
            """;
    });

    private static TestGame Open(int stage)
    {
        var game = TestGame.Start(Sheets());
        game.Context.CampaignModel.SessionModel.GetData().MaxStage = stage;
        game.Run(new CurrencyShopOpenCommandInputData());
        return game;
    }

    /// <summary>
    /// At stage 50 rows a and c both apply and a wins with 1 key; at 51 rows b and c apply and b
    /// wins with 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 3)]
    [InlineData(900, 3)]
    public void The_recorded_stage_picks_the_first_applying_content_row(int stage, long keys)
    {
        using var game = Open(stage);
        Assert.Equal(new Reward(RewardType.Currencies, 6, keys), game.Context.CurrencyShopModel.GetOfferReward("keys"));
    }

    [Fact]
    public void Contents_follow_the_stage_of_the_last_opening_not_the_current_one()
    {
        using var game = TestGame.Start(Sheets());
        var shop = game.Context.CurrencyShopModel;
        game.Context.CampaignModel.SessionModel.GetData().MaxStage = 70;
        // The stage is already 70, but the shop has not been opened since, so it still answers for
        // stage 0 with row a.
        Assert.Equal(1, shop.GetOfferReward("keys").Amount);
        game.Run(new CurrencyShopOpenCommandInputData());
        Assert.Equal(3, shop.GetOfferReward("keys").Amount);
        // A new game has recorded stage 0, below the min_stage of 10 of the only row for "empty",
        // so there is nothing to return and the lookup throws.
        var ex = Assert.Throws<InvalidOperationException>(() => TestGame.Start(Sheets()).Context.CurrencyShopModel.GetOfferReward("empty"));
        Assert.Equal("Definitions [CurrencyShopRewards]: reward for CurrencyShopId: empty, stage: 0 missing!", ex.Message);
    }

    [Fact]
    public void An_offer_sold_in_the_store_is_refused_and_grants_nothing()
    {
        using var game = Open(0);
        var gold = game.Amount(GameCurrencyId.Gold);

        // Offer 4 has the price type "Products", which the buy command rejects with an exception,
        // unlike a short wallet, where it returns quietly.
        Assert.Throws<InvalidOperationException>(() => game.Run(new CurrencyShopBuyCommandInputData { CurrencyShopPriceDefId = 4 }));

        Assert.Equal(gold, game.Amount(GameCurrencyId.Gold));
    }

    [Fact]
    public void Buying_grants_before_paying_and_a_short_wallet_changes_nothing()
    {
        using var game = Open(0);
        // One gold short of the price of 100, so the command must neither take the gold nor add
        // the key.
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 99);
        game.Run(new CurrencyShopBuyCommandInputData { CurrencyShopPriceDefId = 1 });
        Assert.Equal((99L, 0L), (game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.BasicKey)));
        Assert.DoesNotContain(game.LastEvents(), e => e.StartsWith("CurrencyRemoved", StringComparison.Ordinal) || e.StartsWith("CurrencyAdded 6", StringComparison.Ordinal));

        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 1);
        game.Run(new CurrencyShopBuyCommandInputData { CurrencyShopPriceDefId = 1 });
        Assert.Equal((0L, 1L), (game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.BasicKey)));
        // The order of the two events is the point here: the key (currency 6) is added before the
        // 100 gold are removed.
        Assert.Equal(["CurrencyAdded 6 1", "CurrencyRemoved 1 100"], game.LastEvents().Skip(1));
    }

    [Fact]
    public void A_free_offer_grants_every_time_and_the_first_pack_bonus_stays_used_after_a_restart()
    {
        using var game = Open(0);
        game.Run(new CurrencyShopBuyCommandInputData { CurrencyShopPriceDefId = 2 });
        game.Run(new CurrencyShopBuyCommandInputData { CurrencyShopPriceDefId = 2 });
        // Two purchases of 25 gold each; a free offer is not used up by the first.
        Assert.Equal(50, game.Amount(GameCurrencyId.Gold));
        Assert.True(game.Context.CurrencyShopModel.IsBonusReady());
        // The list still holds the "empty" offer although it has no contents at this stage, so
        // listing offers does not filter by content.
        Assert.Equal(2, game.Context.CurrencyShopModel.GetOffers(CurrencyShop.Gold).Count);

        game.Context.CurrencyShopModel.ClaimBonus();
        game.Run(new CurrencyShopOpenCommandInputData());
        using var again = game.Restart(Sheets());
        // Claiming the bonus also marks the first pack as bought, and both must still hold in the
        // restarted game.
        Assert.False(again.Context.CurrencyShopModel.IsBonusReady());
        Assert.True(again.Context.CurrencyShopModel.WasFirstPackBought());
    }
}
