/*
 * Covers the loot a campaign stage yields, from preparation to claim, including map rewards and
 * doubled claims. Each test starts its own game on CampaignSheets, sends commands through game.Run
 * and then reads the models, the wallet or the logged events. Time moves only when a test sets
 * CurrentTickDateTime, so elapsed seconds are exact. Event handlers are registered before the
 * commands they count.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Campaign;

public sealed class CampaignLootTests
{
    [Fact]
    public void A_stage_start_prepares_the_currencies_of_its_row_and_logs_each()
    {
        using var game = TestGame.Start(CampaignSheets.With());
        // The start command takes no stage, so the current one must be set first. Row 3 pays 10 *
        // 3 = 30 gold and 5 gems.
        game.Context.CampaignModel.SetStage(3);
        game.Run(new CampaignStageStartInput());

        // The xp column holds 0 and gives nothing; the rewards list is empty, so no chance is drawn.
        Assert.Equal(new[] { (1, 30L, 1), (2, 5L, 1) }, game.Context.CampaignModel.GetRewardsForStage(3).Select(r => (r.TypeId, r.Amount, r.Level)));
        Assert.Equal(new[] { "StageLootPrepared", "StageLootPrepared" }, game.LastEvents());
    }

    [Fact]
    public void Loot_sums_equal_rewards_and_its_timer_starts_with_the_first_after_a_claim()
    {
        using var game = TestGame.Start(CampaignSheets.With());
        var campaign = game.Context.CampaignModel;
        game.Run(new CampaignAddLootInput { Rewards = { Reward.GetCurrencyReward(1, 50) } });
        game.Host.CurrentTickDateTime = TestGame.Noon.AddSeconds(100);
        // This reward has level 0, yet it joins the earlier 50 gold in a single entry of level 1:
        // 50 + 100 = 150.
        game.Run(new CampaignAddLootInput { Rewards = { new Reward(RewardType.Currencies, 1, 100, 0) } });
        Assert.Equal(new[] { "LootRewardAdded" }, game.LastEvents());
        Assert.Equal(new[] { (1, 150L, 1) }, campaign.GetRewards().Select(r => (r.TypeId, r.Amount, r.Level)));
        // The second reward does not restart the timer: it still counts from the first one, at
        // noon.
        Assert.Equal(100, campaign.GetRewardSecondsElapsed());

        // ToList hands the command a list of its own, separate from the loot that the claim
        // clears.
        game.Run(new ClaimCampaignRewardsInput { Rewards = campaign.GetRewards().ToList() });
        Assert.Equal((150L, 0.0), (game.Amount(GameCurrencyId.Gold), campaign.GetRewardSecondsElapsed()));
        game.Host.CurrentTickDateTime = TestGame.Noon.AddSeconds(500);
        game.Run(new CampaignAddLootInput { Rewards = { Reward.GetCurrencyReward(1, 1) } });
        game.Host.CurrentTickDateTime = TestGame.Noon.AddSeconds(510);
        // Counted from the first loot after the claim, 510 - 500 = 10, not from noon.
        Assert.Equal(10, campaign.GetRewardSecondsElapsed());
    }

    /// <summary>
    /// The limit itself still accepts loot: at 3600 seconds nothing is full, and one second more
    /// closes it.
    /// </summary>
    [Theory]
    [InlineData(3600, false)]
    [InlineData(3601, true)]
    public void The_loot_is_full_once_the_loot_time_is_used_up(int seconds, bool full)
    {
        using var game = TestGame.Start(CampaignSheets.With(s => s.Rows["VIPPermaBenefits"] = """{"id":"vip_0","def_id":1,"offlineloottime":3600}"""));
        game.Run(new CampaignAddLootInput { Rewards = { Reward.GetCurrencyReward(1, 5) } });
        game.Host.CurrentTickDateTime = TestGame.Noon.AddSeconds(seconds);
        Assert.Equal((!full, full), (game.Context.CampaignModel.CanAddReward, game.Context.CampaignModel.IsLootFull));
    }

    [Fact]
    public void One_time_rewards_come_with_a_first_win_and_an_empty_claim_still_clears()
    {
        using var game = TestGame.Start(CampaignSheets.With());
        var campaign = game.Context.CampaignModel;
        campaign.SetStage(4);
        Assert.Equal(new[] { (2, 3L) }, campaign.GetOneTimeRewardsForStage(4).Select(r => (r.TypeId, r.Amount)));
        // Stage 4 has already been reached, so a win at stage 2 is no first win and the 3 gems of
        // its row are left out.
        campaign.SetStage(2);
        Assert.Empty(campaign.GetOneTimeRewardsForStage(2));

        var claimed = 0;
        game.Context.EventAggregator.Register<CampaignModel.OnCampaignLootClaimedEvent>(_ => claimed++);
        game.Run(new CampaignAddLootInput { Rewards = { Reward.GetCurrencyReward(1, 5) } });
        // The input carries no rewards, but the loot is still emptied, the event raised once and
        // the fill time reset to null.
        game.Run(new ClaimCampaignRewardsInput());
        Assert.Equal((0, 1), (campaign.GetRewards().Count, claimed));
        Assert.Null(campaign.SessionModel.GetFillStartedTime());
    }

    [Fact]
    public void A_map_reward_is_recorded_once_but_the_command_grants_what_it_carries()
    {
        using var game = TestGame.Start(CampaignSheets.With());
        var map = game.Context.CampaignMapModel;
        // Standing at stage 10 puts the marker at 5 within reach, so there is one reward to claim.
        game.Context.CampaignModel.SetStage(10);
        Assert.True(map.IsAnyRewardUnclaimed());
        var events = 0;
        game.Context.EventAggregator.Register<CampaignMapModel.CampaignMapRewardClaimedEvent>(_ => events++);
        // The same claim is sent twice. The record and the event happen once, while the wallet
        // gets the carried 7 gems both times, 14 in all.
        for (var i = 0; i < 2; i++)
        {
            game.Run(new CampaignMapClaimRewardInput { Stage = 5, DefId = 1, Reward = Reward.GetCurrencyReward(2, 7) });
        }

        Assert.Equal(new[] { 1 }, game.Context.CampaignModel.SessionModel.GetData().ClaimedMapRewards);
        Assert.Equal((1, 14L), (events, game.Amount(GameCurrencyId.Gem)));

        // Stage 10's marker is reached only once stage 10 is won.
        Assert.False(map.IsAnyRewardUnclaimed());
        Assert.True(map.IsStageBossStage(10));
        game.Run(new CampaignMapSetVisitedStageInput { LastVisitedStage = 7 });
        Assert.Equal(7, map.VisitedStage);
    }

    [Fact]
    public void The_double_claims_count_their_video_and_touch_no_campaign_state()
    {
        using var game = TestGame.Start(CampaignSheets.With(s => s.Rows["VideoLimits"] = """{"def_id":5,"max_count":3}"""));
        var campaign = game.Context.CampaignModel;
        // A normal claim comes first because it fills GetPrevRewards, which the double claim then
        // pays out again: 40 + 40 = 80 gold. That empties the previous rewards and uses one of the
        // three videos.
        game.Run(new ClaimCampaignRewardsInput { Rewards = { Reward.GetCurrencyReward(1, 40) } });
        var doubled = 0;
        game.Context.EventAggregator.Register<CampaignModel.OnCampaignDoubleLootClaimedEvent>(_ => doubled++);
        game.Run(new DoubleClaimCampaignRewardsInput { Rewards = campaign.GetPrevRewards().ToList() });
        Assert.Equal((80L, 0, 1), (game.Amount(GameCurrencyId.Gold), campaign.GetPrevRewards().Count, doubled));
        Assert.Equal(2, game.Context.VideoLimitsModel.GetRemainingLimit(VideoLimitsModel.PlacementType.CampaignLoot));

        // Compared as text, because GetData hands out the live session object and comparing that
        // with itself would prove nothing.
        var before = System.Text.Json.JsonSerializer.Serialize(campaign.SessionModel.GetData());
        game.Run(new DoubleClaimRewardsInput { Rewards = { Reward.GetCurrencyReward(2, 3) }, LoopId = 4 });
        Assert.Equal((3L, before), (game.Amount(GameCurrencyId.Gem), System.Text.Json.JsonSerializer.Serialize(campaign.SessionModel.GetData())));
    }
}
