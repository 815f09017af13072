using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class SkipFightTests
{
    private static TestSheets Sheets()
    {
        var sheets = new TestSheets();
        sheets.Rows["VIP"] += """,{"id":"vip_1","def_id":2,"level":1},{"id":"vip_6","def_id":7,"level":6},{"id":"vip_7","def_id":8,"level":7}""";
        sheets.Rows["VIPPermaBenefits"] += """,{"id":"vip_1","def_id":2},{"id":"vip_7","def_id":8,"skip":true},{"id":"vip_6","def_id":7,"skip":true}""";
        sheets.Rows["Loops"] = """
            {"id":"Tower","def_id":1,"skip_stage":20},
            {"id":"Tower","def_id":2,"skip_stage":99},
            {"id":"NotALoop","def_id":3,"skip_stage":5},
            {"id":"Arena","def_id":4,"skip_stage":8},
            {"id":"Campaign","def_id":5,"skip_stage":3}
            """;
        sheets.Rows["FightLoops"] = """
            {"id":"Tower","def_id":5,"skip_stage":20},
            {"id":"Arena","def_id":7,"skip_stage":8}
            """;
        return sheets;
    }

    [Fact]
    public void Unlock_stages_come_from_the_first_row_of_each_core_loop()
    {
        using var game = TestGame.Start(Sheets());
        var skip = game.Context.SkipFightModel;
        Assert.Equal((20, 8, 0), (skip.GetUnlockStage(CoreLoop.Tower), skip.GetUnlockStage(CoreLoop.Arena), skip.GetUnlockStage(CoreLoop.Guild)));
    }

    [Fact]
    public void Skipping_unlocks_with_campaign_progress_or_the_vip_benefit()
    {
        using var game = TestGame.Start(Sheets());
        var skip = game.Context.SkipFightModel;
        game.Context.CampaignModel.SetStage(19);
        Assert.False(skip.IsSkipUnlocked(20));
        game.Context.CampaignModel.SetStage(20);
        Assert.True(skip.IsSkipUnlocked(20));
        Assert.False(skip.IsSkipUnlocked(50));
        game.SetVipLevel(6);
        Assert.True(skip.IsSkipUnlocked(50));
    }

    [Fact]
    public void Setting_a_switch_to_its_value_marks_nothing_for_saving()
    {
        using var game = TestGame.Start();
        game.Context.SkipFightModel.SetLastState(CoreLoop.Tower, false);
        game.Frames(1, 0.1f);
        Assert.DoesNotContain(game.Reported, r => r.Input is StoreClientDataInput);
    }

    [Theory]
    [InlineData(FightLoop.Campaign, false)]
    [InlineData(FightLoop.Dungeon, true)]
    [InlineData(FightLoop.Tower, true)]
    [InlineData(FightLoop.FriendPvP, true)]
    [InlineData(FightLoop.Arena, true)]
    [InlineData(FightLoop.TowerEvent, true)]
    [InlineData(FightLoop.BossEvent, true)]
    [InlineData(FightLoop.GuildDungeon, true)]
    public void The_switch_shows_in_every_loop_but_the_campaign(FightLoop loop, bool visible)
    {
        using var game = TestGame.Start();
        Assert.Equal(visible, game.Context.SkipFightModel.IsSkipVisible(loop));
    }

    [Theory]
    [InlineData(FightLoop.None)]
    [InlineData(FightLoop.IntroFight)]
    [InlineData(FightLoop.FakeResetCampaign)]
    public void Loops_without_a_switch_are_refused(FightLoop loop)
    {
        using var game = TestGame.Start();
        Assert.Throws<ArgumentOutOfRangeException>(() => game.Context.SkipFightModel.IsSkipVisible(loop));
        Assert.Equal(CoreLoop.None, game.Context.SkipFightModel.GetCoreLoopForFightLoop(loop));
    }

    [Fact]
    public void Loops_sharing_a_core_loop_share_one_switch()
    {
        using var game = TestGame.Start();
        var skip = game.Context.SkipFightModel;
        skip.SetLastState(FightLoop.TowerEvent, true);
        Assert.True(skip.GetLastState(FightLoop.BossEvent));
        Assert.True(skip.GetLastState(CoreLoop.Events));
        Assert.False(skip.GetLastState(FightLoop.Tower));
    }

    [Fact]
    public void A_fight_loop_unlocks_at_its_row_and_explains_how_while_locked()
    {
        using var game = TestGame.Start(Sheets());
        var skip = game.Context.SkipFightModel;
        Assert.Equal(6, game.Context.VIPModelFull.SkipUnlockLevel);
        game.Host.Translate = (code, args) => code + ":" + string.Join(",", args);
        game.Context.CampaignModel.SetStage(10);

        Assert.True(skip.IsSkipUnlocked(FightLoop.Arena));
        Assert.False(skip.IsSkipUnlocked(FightLoop.Tower));
        Assert.Equal("VIP027:6,20", skip.GetLockedText(FightLoop.Tower));
        Assert.Equal(3, skip.GetUnlockStage(FightLoop.Campaign));
        Assert.ThrowsAny<Exception>(() => skip.IsSkipUnlocked(FightLoop.Dungeon));
    }

    [Fact]
    public void Without_localization_there_is_no_locked_text()
    {
        using var game = TestGame.Start(Sheets());
        Assert.Null(game.Context.SkipFightModel.GetLockedText(FightLoop.Tower));
    }
}
