/*
 * Checks what a guild boss pays out: fixed currencies, and two bonus pools whose chance grows with
 * the damage dealt. Boss builds the definition with certain base chances by default, and the tests
 * change only the pool fields they are about. Chances are whole numbers out of 10000, so full
 * damage makes a draw certain and zero damage rules it out, which keeps the reward tests free of
 * luck.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Guild;

/// <summary>The guild boss's fixed rewards, its two bonus pools and their chances.</summary>
public sealed class GuildDungeonRewardTests
{
    /// <summary>
    /// A pool is a set of parallel comma lists: the id, type, amount, weight and level at the same
    /// position form one entry. The default second pool ends in a comma and so has three ids, the
    /// last one empty.
    /// </summary>
    private static GuildDungeonDefData Boss(string pool1 = "gold,gem", string pool2 = "gem,nothing,", int chance1 = 10000, int chance2 = 10000) => new()
    {
        id = "boss",
        cummulative_enemy_hp = 1_000_000,
        currency_1 = "gold",
        currency_1_amount = 50,
        currency_2 = "gem",
        currency_2_amount = 0,
        chance_for_rewards = chance1,
        rewards = pool1,
        rewards_type = "Currencies,Currencies,Currencies",
        rewards_amount = "7,3,1",
        rewards_weight = "1,1,1",
        rewards_level = "1,1,1",
        rewards_2 = pool2,
        rewards_2_type = "Currencies,Currencies,Currencies",
        rewards_2_amount = "4,4,4",
        rewards_2_weight = "5,5,5",
        rewards_2_level = "1,1,1",
        chance_for_rewards_2 = chance2,
    };

    /// <summary>
    /// The chance is constant × damage / hp × base: 1.0 × 0.25 × 2000 = 500, and 2.0 × 0.1 × 1500 =
    /// 300. A base of 30,000 at full damage is cut to 10000, and a third of 1000 gives the whole
    /// number 333.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1_000_000, 250_000, 2000, 500)]
    [InlineData(1.0, 1_000_000, 0, 2000, 0)]
    [InlineData(1.0, 1_000_000, 1_000_000, 30_000, 10000)]
    [InlineData(2.0, 1_000_000, 100_000, 1500, 300)]
    [InlineData(1.0, 3, 1, 1000, 333)]
    public void A_pool_s_chance_is_its_base_chance_scaled_by_the_share_of_hit_points_taken_and_capped_at_always(double constant, double hp, long damage, int baseChance, int expected) =>
        Assert.Equal(expected, GuildModel.BonusChance(constant, hp, damage, baseChance));

    [Fact]
    public void A_boss_with_an_empty_second_currency_gives_only_the_first_fixed_reward()
    {
        using var game = TestGame.Start(GuildSheets.With());
        var rewards = game.Context.GuildModel.GetDungeonRewards(Boss());
        Assert.Equal([(RewardType.Currencies, GameCurrencyId.Gold.Id, 50L)], rewards.Select(r => (r.RewardType, r.TypeId, r.Amount)));
    }

    [Fact]
    public void The_second_pool_skips_unknown_and_empty_ids_and_an_attack_that_takes_all_hit_points_wins_both_pools_first_pool_first()
    {
        using var game = TestGame.Start(GuildSheets.With());
        // One id against three amounts: the id takes the first amount, 7, and the surplus values
        // are ignored.
        var boss = Boss(pool1: "gem", chance1: 10000);
        boss.Dependency = game.Context.RewardsModel;
        Assert.Equal([GameCurrencyId.Gem.Id], boss.Rewards2.Select(r => r.Reward.TypeId));

        // Each pool has one usable entry, so the weighted pick has a single possible outcome.
        var rewards = game.Context.GuildModel.GetDungeonBonusRewards(boss, 1_000_000);
        Assert.Equal([(GameCurrencyId.Gem.Id, 7L), (GameCurrencyId.Gem.Id, 4L)], rewards.Select(r => (r.TypeId, r.Amount)));
        Assert.Empty(game.Context.GuildModel.GetDungeonBonusRewards(boss, 0));
    }

    [Fact]
    public void A_second_pool_entry_without_a_weight_fails_the_parse()
    {
        using var game = TestGame.Start(GuildSheets.With());
        var boss = Boss();
        // The id "gem" stands second, where the weight list has no value. The failure appears when
        // Rewards2 is read, not when the fields are set.
        boss.rewards_2 = "nothing,gem";
        boss.rewards_2_weight = "5";
        boss.Dependency = game.Context.RewardsModel;
        Assert.Throws<InvalidOperationException>(() => boss.Rewards2);
    }

    [Fact]
    public void Every_possible_bonus_reward_is_listed_once_and_an_item_of_both_pools_counts_twice()
    {
        using var game = TestGame.Start(GuildSheets.With());
        var all = game.Context.GuildModel.GetDungeonAllBonusRewards(Boss());
        // Amount here counts the pools that hold the item, not the payout: gold is in the first
        // pool only, gem in both.
        Assert.Equal([(GameCurrencyId.Gold.Id, 1L), (GameCurrencyId.Gem.Id, 2L)], all.Data[RewardType.Currencies].Select(r => (r.TypeId, r.Amount)));
        Assert.Empty(game.Context.GuildModel.GetDungeonAllBonusRewards(Boss(pool1: "", pool2: "")).Types);
    }
}
