using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class SkipFightTests
{
    private static TestSheets Sheets()
    {
        var sheets = new TestSheets();
        sheets.Rows["Loops"] = """
            {"id":"Tower","def_id":1,"skip_stage":20},
            {"id":"Tower","def_id":2,"skip_stage":99},
            {"id":"NotALoop","def_id":3,"skip_stage":5},
            {"id":"Arena","def_id":4,"skip_stage":8}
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
        ((StandInVipModel)game.Context.VIPModel).HasSkip = true;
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
}
