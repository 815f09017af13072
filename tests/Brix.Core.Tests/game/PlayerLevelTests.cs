/*
 * Checks how experience turns into levels and what the player record keeps and shows. Adding
 * experience to the wallet is what triggers a level-up: each level spends its cost, raises the
 * level and pays its reward, and this repeats while the rest is enough. On the default test sheets
 * level 2 costs 100, level 3 costs 250, and level 3 is the top.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class PlayerLevelTests
{
    [Fact]
    public void One_large_gain_raises_several_levels_each_with_its_reward()
    {
        using var game = TestGame.Start();
        var levels = new List<(int, long)>();
        game.Context.EventAggregator.Register<PlayerModel.OnPlayerLevelUpEvent>(e => levels.Add((e.NewLevel, e.Reward.Amount)));

        // From 400, level 2 takes 100 and level 3 takes 250, which leaves 50.
        game.Wallet.CurrencyAdd(GameCurrencyId.Xp, 400);

        Assert.Equal(3, game.Context.PlayerModel.GetLevel());
        Assert.Equal(50, game.Amount(GameCurrencyId.Xp));
        Assert.Equal(new[] { (2, 10L), (3, 5L) }, levels);
        Assert.Equal((10, 5), (game.Amount(GameCurrencyId.Gold), game.Amount(GameCurrencyId.Gem)));
        Assert.Equal(new[] { 2, 3 }, game.Context.PlayerModel.GetLevelUpsInThisSession());
        // The order matters: each level's cost is removed before its reward is added, and the
        // first level is finished before the second begins.
        Assert.Equal(
            new[] { "CurrencyAdded 3 400", "CurrencyRemoved 3 100", "CurrencyAdded 1 10", "CurrencyRemoved 3 250", "CurrencyAdded 2 5" },
            game.Context.EventsLogger.ClearAndReturnLog().Select(TestGame.Describe));
    }

    [Fact]
    public void At_the_top_level_experience_only_accumulates()
    {
        using var game = TestGame.Start();
        game.Context.PlayerModel.SetLevel(3);
        // Zero means there is no next level, not that the next one is free; otherwise the gain
        // below would raise the level.
        Assert.Equal(0, game.Context.PlayerModel.GetMaxXp());
        game.Wallet.CurrencyAdd(GameCurrencyId.Xp, 1000);
        Assert.Equal((3, 1000L), (game.Context.PlayerModel.GetLevel(), game.Amount(GameCurrencyId.Xp)));
    }

    [Fact]
    public void Spending_experience_never_changes_the_level()
    {
        using var game = TestGame.Start();
        // 99 is one short of the 100 that level 2 costs, so neither the gain nor the spending may
        // move the level.
        game.Wallet.CurrencyAdd(GameCurrencyId.Xp, 99);
        game.Wallet.CurrencyAdd(GameCurrencyId.Xp, -50);
        Assert.Equal(1, game.Context.PlayerModel.GetLevel());
        Assert.Equal(100, game.Context.PlayerModel.GetMaxXp());
    }

    [Fact]
    public void A_level_row_with_a_bad_reward_type_spends_nothing()
    {
        var sheets = new TestSheets();
        // The reward type "Gold" cannot be parsed. The 150 would pay for the level, so the test
        // shows that the reward is read before any experience is spent: the gain itself stays, and
        // level and cost are untouched.
        sheets.Rows["PlayerLevel"] = """{"level":2,"def_id":2,"xp":100,"reward_type":"Gold","reward_id":"gold","reward_amount":10}""";
        using var game = TestGame.Start(sheets);

        Assert.ThrowsAny<FormatException>(() => game.Wallet.CurrencyAdd(GameCurrencyId.Xp, 150));

        Assert.Equal(1, game.Context.PlayerModel.GetLevel());
        Assert.Equal(150, game.Amount(GameCurrencyId.Xp));
    }

    [Fact]
    public void The_detail_record_shows_the_vip_badge_only_when_the_option_is_on()
    {
        var sheets = new TestSheets();
        // Level 3 has def_id 4. As the two numbers differ, the 4 expected below shows that the
        // badge is the row's id and not the VIP level.
        sheets.Rows["VIP"] += """,{"id":"vip_3","def_id":4,"level":3}""";
        sheets.Rows["VIPPermaBenefits"] += """,{"id":"vip_3","def_id":4}""";
        using var game = TestGame.Start(sheets);
        game.SetVipLevel(3);
        game.Context.PlayerModel.SetName("Ann");
        // With the option off the badge reads 0, although the VIP level is already set.
        Assert.Equal((0, "Ann", 1), Detail(game));
        game.Context.OptionsModel.VipBadge = true;
        Assert.Equal((4, "Ann", 1), Detail(game));
    }

    [Fact]
    public void Reset_keeps_name_level_and_avatar_and_clears_the_start_id()
    {
        using var game = TestGame.Start();
        var player = game.Context.PlayerModel;
        player.SetName("Bo");
        player.SetLevel(7);
        player.SetAvatarId(501);
        // Every value set here differs from a new player's, so a field that Reset wrongly cleared
        // would show.
        player.SetStartId(1);
        player.Reset();
        Assert.Equal(("Bo", 7, 501, 0), (player.GetName(), player.GetLevel(), player.GetAvatarId(), player.GetStartId()));
    }

    /// <summary>
    /// Picks the three compared fields into a tuple, so one assert covers them together.
    /// </summary>
    private static (int, string?, int) Detail(TestGame game)
    {
        var detail = game.Context.PlayerModel.GetPlayerDetailData();
        return (detail.VipBadge, detail.Name, detail.Level);
    }
}
