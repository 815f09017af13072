/*
 * Pins how text cells of enemy and campaign rows are parsed into level ranges, wave weights, the
 * boss flag and rewards. Each test sets raw comma-separated strings on a row and reads the
 * computed properties back. Rewards also need the row's Dependency, which turns item names into
 * ids; the nested Ids stands in for it here.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

public class EnemyRowTests
{
    [Theory]
    [InlineData("0", 1, 0)]
    [InlineData("5", 5, 0)]
    [InlineData("3-7", 3, 7)]
    public void Level_ranges(string text, int min, int max)
    {
        // A lone number leaves MaxLevel at 0 instead of repeating the minimum: "5" gives (5, 0).
        var r = EnemyDefData.ParseLevelRange(text);
        Assert.Equal((min, max), (r.MinLevel, r.MaxLevel));
    }

    [Fact]
    public void A_leading_minus_or_empty_text_fails()
    {
        Assert.Throws<FormatException>(() => EnemyDefData.ParseLevelRange("-2"));
        Assert.Throws<FormatException>(() => EnemyDefData.ParseLevelRange(string.Empty));
    }

    [Fact]
    public void Wrong_weight_count_means_equal_weights_and_boss_is_a_substring_test()
    {
        var row = new CampaignDefData { id = "c", enemies = "a,b,c", wave_weights = "1,2" };
        // Two weights for three enemies are dropped altogether, not padded; the mismatch then
        // reports weights first, enemies second.
        Assert.Equal(new[] { 1f, 1f, 1f }, row.WaveWeights);
        Assert.Equal((2, 3), row.WaveWeightsMismatch());
        Assert.Null(new CampaignDefData { enemies = "a,b", wave_weights = "1,3" }.WaveWeightsMismatch());
        Assert.True(new CampaignDefData { enemies = "sq_MiniBossX" }.IsBoss);
    }

    [Fact]
    public void Rewards_skip_items_without_a_definition_and_read_weights_and_levels()
    {
        var row = new CampaignDefData
        {
            id = "c",
            rewards = "gold,unknown,gem",
            rewards_type = "Currencies,Currencies,Currencies",
            rewards_amount = "10,5,2",
            rewards_weight = "3,1,7",
            rewards_level = "1,1,4-9",
            one_time_rewards = "gem",
            one_time_rewards_type = "Currencies",
            one_time_rewards_amount = "50",
            one_time_rewards_level = "2",
            Dependency = new Ids(),
        };
        // "unknown" resolves to 0 and is dropped along with its amount 5 and weight 1. The gem
        // still reads the third entry of each list, though it now sits at index 1.
        Assert.Equal(new[] { (1, 10L, 3), (2, 2L, 7) }, row.Rewards.Select(r => (r.Reward.TypeId, r.Reward.Amount, r.Weight)).ToArray());
        Assert.Equal((4, 9), (row.Rewards[1].LevelRange!.MinLevel, row.Rewards[1].LevelRange!.MaxLevel));
        Assert.Equal(50, row.OneTimeRewards.Single().Reward.Amount);
    }

    /// <summary>
    /// Asking for an icon throws, so reading rewards must get by on ids alone.
    /// </summary>
    private sealed class Ids : IRewardsModel
    {
        public SpriteSourceData GetRewardIcon(Reward reward) => throw new NotSupportedException();

        public int GetRewardDefId(RewardType type, string itemId) => itemId switch
        {
            "gold" => 1,
            "gem" => 2,
            _ => 0,
        };
    }
}
