/*
 * Covers how the campaign stage moves on wins, losses, boss starts and direct sets, and what these
 * add to the player's statistics. Start writes a position straight into the session data and
 * reloads the model; the tests then run commands and compare the stage. Two values must be kept
 * apart: GetStageId is the stored number and may lie outside the sheet, while CurrentStage is held
 * within its rows, 1 to 20.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Campaign;

public sealed class CampaignModelTests
{
    /// <summary>
    /// Sets the stage, the highest ever and the highest since the last reset separately, so a test
    /// can begin in the middle of a campaign.
    /// </summary>
    private static TestGame Start(int stage, int max, int maxPerReset)
    {
        var game = TestGame.Start(CampaignSheets.With());
        var data = game.Context.CampaignModel.SessionModel.GetData();
        (data.Stage, data.MaxStage, data.MaxStagePerReset) = (stage, max, maxPerReset);
        // The values were written behind the model's back, so it has to load them again before a
        // command runs.
        game.Context.CampaignModel.LoadSessionData();
        return game;
    }

    [Fact]
    public void Winning_the_stage_before_a_gated_boss_stops_one_short_and_the_boss_button_moves_on()
    {
        using var game = Start(9, 9, 9);
        var maxEvents = new List<int>();
        game.Context.EventAggregator.Register<CampaignModel.OnNewMaxStageEvent>(e => maxEvents.Add(e.MaxStage));
        var campaign = game.Context.CampaignModel;

        // Stage 10 has a boss and a map marker. The win raises both maximums to 10, but the squad
        // waits at 9 until the boss is started.
        game.Run(new CampaignStageWonInput());

        Assert.Equal((9, 10, 10), (campaign.CurrentStage, campaign.GetMaxStageIdEver(), campaign.GetMaxStageIdThisReset()));
        Assert.Equal(new[] { 10 }, maxEvents);
        Assert.True(campaign.IsBossStageButton);
        game.Run(new CampaignStartBossStageInput());
        Assert.Equal(10, campaign.CurrentStage);
        Assert.False(campaign.IsBossStageButton);

        // Losing the boss returns to the stage before it, where the button is offered again.
        game.Run(new CampaignStageLostInput());
        Assert.Equal(9, campaign.CurrentStage);
        Assert.True(campaign.IsBossStageButton);
        Assert.Equal((1, 1), (campaign.CampaignStatsSessionData.StagesWonPerReset, campaign.CampaignStatsSessionData.StagesLostPerReset));
    }

    /// <summary>
    /// In the first row stage 10 was passed long ago (highest ever 30), so it is entered directly
    /// even though this reset has only reached 9. In the second, stage 15 has a boss but no map
    /// marker.
    /// </summary>
    [Theory]
    [InlineData(9, 30, 9, 10)]
    [InlineData(14, 14, 14, 15)]
    public void Stages_not_gated_are_entered_at_once(int stage, int max, int maxPerReset, int expected)
    {
        using var game = Start(stage, max, maxPerReset);
        var newMax = 0;
        game.Context.EventAggregator.Register<CampaignModel.OnNewMaxStageEvent>(_ => newMax++);
        game.Run(new CampaignStageWonInput());
        Assert.Equal(expected, game.Context.CampaignModel.CurrentStage);
        // A new maximum is announced only when the win passes the highest stage ever: 14 to 15
        // does, 9 to 10 under a maximum of 30 does not.
        Assert.Equal(max > stage ? 0 : 1, newMax);
    }

    [Fact]
    public void A_win_counts_a_boss_kill_only_at_a_boss_stage()
    {
        using var game = Start(10, 10, 10);
        game.Run(new CampaignStageWonInput());
        // This second win is fought at stage 11, so victories rise to 2 while boss kills stay at
        // 1.
        game.Run(new CampaignStageWonInput());
        var stats = game.Context.PlayerStatsModel;
        Assert.Equal((1, 2), (stats.BossKills, stats.TotalVictories));
    }

    [Fact]
    public void A_win_counts_every_enemy_of_the_stage_waves_as_defeated()
    {
        // Stage 10 fights two waves: w10 fills two slots and w10Boss one, so a win there defeats
        // three enemies.
        var sheets = CampaignSheets.With(s => s.Rows["Squads"] = """
            {"id":"w10","def_id":1,"slot_2":"knight","weight_2":1,"slot_5":"archer","weight_5":1},
            {"id":"w10Boss","def_id":2,"slot_5":"mage","weight_5":1},
            {"id":"w11","def_id":3,"slot_1":"knight","weight_1":1,"slot_2":"archer","weight_2":1,"slot_3":"mage, archer","weight_3":1}
            """);
        // Start always uses the default sheets, so the position is set by hand here.
        using var game = TestGame.Start(sheets);
        var data = game.Context.CampaignModel.SessionModel.GetData();
        (data.Stage, data.MaxStage, data.MaxStagePerReset) = (10, 10, 10);
        game.Context.CampaignModel.LoadSessionData();

        game.Run(new CampaignStageWonInput());
        Assert.Equal(3, game.Context.PlayerStatsModel.EnemyKills);
        game.Run(new CampaignStageLostInput());
        game.Run(new CampaignStageWonInput());
        // The loss adds no kills and the next win adds three more, 3 + 3 = 6.
        Assert.Equal(6, game.Context.PlayerStatsModel.EnemyKills);
    }

    [Fact]
    public void Losing_stage_one_keeps_the_current_stage_and_stores_zero()
    {
        using var game = Start(1, 4, 4);
        game.Run(new CampaignStageLostInput());
        var campaign = game.Context.CampaignModel;
        // The loss stores 1 - 1 = 0, which has no row, so CurrentStage stays at 1. The highest
        // stage is not lowered.
        Assert.Equal((1, 0, 4), (campaign.CurrentStage, campaign.GetStageId(), campaign.GetMaxStageIdEver()));
        Assert.Equal(1, game.Context.PlayerStatsModel.TotalDefeats);
    }

    [Fact]
    public void Winning_the_last_row_stores_one_past_it_and_a_set_stage_above_the_sheet_is_clamped()
    {
        using var game = Start(20, 20, 20);
        var campaign = game.Context.CampaignModel;
        game.Run(new CampaignStageWonInput());
        // The stored 21 is one past the last row, so CurrentStage remains 20.
        Assert.Equal((20, 21, 21), (campaign.CurrentStage, campaign.GetStageId(), campaign.GetMaxStageIdEver()));
        game.Run(new CampaignSetStageInput { Stage = 99 });
        Assert.Equal((20, 99), (campaign.CurrentStage, campaign.GetStageId()));
    }

    [Fact]
    public void A_boss_start_outside_the_gate_changes_nothing()
    {
        using var game = Start(20, 23, 23);
        game.Run(new CampaignStartBossStageInput());
        Assert.Equal(20, game.Context.CampaignModel.CurrentStage);
    }

    [Fact]
    public void The_stages_reached_in_a_run_keep_only_rises()
    {
        using var game = Start(1, 1, 1);
        // 6 comes after 7 and is dropped; 8 is a new high and is kept.
        foreach (var stage in new[] { 5, 7, 6, 8 })
        {
            game.Context.CampaignModel.RememberMaxStageReachedInThisSession(stage);
        }

        Assert.Equal(new[] { 5, 7, 8 }, game.Context.CampaignModel.GetMaxStagesReachedInThisSession());
    }

    [Theory]
    [InlineData(10, true, 0, true)]
    [InlineData(10, true, 1, true)]
    [InlineData(5, false, 0, false)]
    [InlineData(15, true, 1, true)]
    [InlineData(0, false, 0, false)]
    public void Boss_stages_and_waves_are_read_from_the_enemies(int stage, bool bossStage, int wave, bool bossWave)
    {
        using var game = Start(1, 1, 1);
        Assert.Equal(bossStage, game.Context.CampaignModel.IsBossStage(stage));
        // Waves count from zero: in "w10,w10Boss" wave 0 is the normal squad and wave 1 the boss,
        // so stage 10 with wave 0 expects false. Stage 0 has no row and gives false for both.
        Assert.Equal(bossWave && wave == 1, game.Context.CampaignModel.IsBossWave(stage, wave));
    }
}
