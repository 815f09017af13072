/*
 * Checks how watched videos are counted against a daily limit per placement, when the counts reset
 * and what a restart keeps. The limits come from the VideoLimits rows in TestSheets, where one row
 * allows 3 and another holds -1 for no limit. Tests move time either by starting a game at a
 * chosen UTC moment or by running frames, and the day turns at 11:00 UTC, not at midnight. The
 * restart tests open several games one after another over a single folder, which they create and
 * delete themselves because TestGame keeps a folder it was given.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class VideoLimitTests
{
    /// <summary>
    /// Reads its limit from the row with max_count 3, so the remaining counts expected below start
    /// from three.
    /// </summary>
    private const VideoLimitsModel.PlacementType Tower = VideoLimitsModel.PlacementType.TowerBoost;

    [Fact]
    public void A_limited_placement_counts_down_to_zero_and_stays_there()
    {
        using var game = TestGame.Start();
        var limits = game.Context.VideoLimitsModel;
        // Adds one more than the limit of 3: the count left goes 2, 1, 0, and the fourth add
        // leaves it at 0 instead of going negative.
        for (var i = 0; i < 4; i++)
        {
            limits.AddToLimit(Tower);
        }

        Assert.True(limits.HasDailyLimit(Tower));
        Assert.Equal((3, 0), (limits.GetMaxLimit(Tower), limits.GetRemainingLimit(Tower)));
    }

    /// <summary>
    /// An unlimited placement also reports 0 remaining, the same as a used-up one, so only
    /// HasDailyLimit tells the two apart. The exported session data stays empty, which shows that
    /// the add did not even create a record.
    /// </summary>
    [Fact]
    public void An_unlimited_placement_is_never_counted()
    {
        using var game = TestGame.Start();
        var limits = game.Context.VideoLimitsModel;
        limits.AddToLimit(VideoLimitsModel.PlacementType.CampaignLoot);
        Assert.False(limits.HasDailyLimit(VideoLimitsModel.PlacementType.CampaignLoot));
        Assert.Equal(0, limits.GetRemainingLimit(VideoLimitsModel.PlacementType.CampaignLoot));
        Assert.Empty((VideoLimitsSessionData)game.Context.GetSessionModel(VideoLimitsEnvelope.Id)!.ExportData());
    }

    /// <summary>
    /// VideoLimits has rows for def_id 1 and 5 only, and neither serves Market. The test fixes that
    /// the add fails, not which exception type is thrown.
    /// </summary>
    [Fact]
    public void A_placement_without_a_row_fails()
    {
        using var game = TestGame.Start();
        Assert.ThrowsAny<Exception>(() => game.Context.VideoLimitsModel.AddToLimit(VideoLimitsModel.PlacementType.Market));
    }

    [Fact]
    public void Counts_reset_on_the_first_frame_after_eleven_gmt()
    {
        using var game = TestGame.Start(start: new DateTime(2026, 3, 10, 10, 59, 0, DateTimeKind.Utc));
        game.Context.VideoLimitsModel.AddToLimit(Tower);
        // From 10:59:00, a frame of 59 seconds ends at 10:59:59 and the count stands; the next
        // frame of 2 seconds reaches 11:00:01 and restores all 3.
        game.Frames(1, 59);
        Assert.Equal(2, game.Context.VideoLimitsModel.GetRemainingLimit(Tower));
        game.Frames(1, 2);
        Assert.Equal(3, game.Context.VideoLimitsModel.GetRemainingLimit(Tower));
    }

    [Fact]
    public void A_restart_resets_records_begun_before_today_and_keeps_todays()
    {
        var folder = TestGame.NewFolder();
        try
        {
            // The block closes both games before tomorrow's game opens the same folder.
            using (var today = TestGame.Start(start: new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc), folder: folder))
            {
                today.Context.VideoLimitsModel.AddToLimit(Tower);
                // Runs a command before the restart because the second game reads the folder while
                // the first is still undisposed, so the count must already be saved by then.
                today.Run(new StoreCommandInputData());
                using var later = today.Restart();
                Assert.Equal(2, later.Context.VideoLimitsModel.GetRemainingLimit(Tower));
            }

            // 11:30 on the next day lies past the 11:00 turn, so the stored count is dropped and
            // the limit is back at 3.
            using var tomorrow = TestGame.Start(start: new DateTime(2026, 3, 11, 11, 30, 0, DateTimeKind.Utc), folder: folder);
            Assert.Equal(3, tomorrow.Context.VideoLimitsModel.GetRemainingLimit(Tower));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The record begins at 10:00, before that day's 11:00 turn, and two more videos are counted
    /// after it. A later start must compare with the latest reset and not with the moment the
    /// record was begun, or it would drop those two and show 3 instead of 1.
    /// </summary>
    [Theory]
    [InlineData(false)] // the day changes between two starts
    [InlineData(true)] // the day changes while the game runs
    public void A_restart_on_the_same_day_keeps_the_videos_counted_that_day_on_a_record_begun_earlier(bool rolloverWhileRunning)
    {
        var folder = TestGame.NewFolder();
        try
        {
            var dayOne = new DateTime(2026, 3, 10, 10, 0, 0, DateTimeKind.Utc);
            using (var first = TestGame.Start(start: dayOne, folder: folder))
            {
                first.Context.VideoLimitsModel.AddToLimit(Tower);
                first.Run(new StoreCommandInputData());
                if (rolloverWhileRunning)
                {
                    // Two frames of 31 minutes take the clock from 10:00 to 11:02, past the turn,
                    // while the game is running.
                    first.Frames(2, 1860);
                    Assert.Equal(3, first.Context.VideoLimitsModel.GetRemainingLimit(Tower));
                    first.Context.VideoLimitsModel.AddToLimit(Tower);
                    first.Context.VideoLimitsModel.AddToLimit(Tower);
                    first.Run(new StoreCommandInputData());
                }
            }

            if (!rolloverWhileRunning)
            {
                // Here the first game is already closed, and the reset happens as this one loads
                // at 12:00.
                using var second = TestGame.Start(start: dayOne.AddHours(2), folder: folder);
                Assert.Equal(3, second.Context.VideoLimitsModel.GetRemainingLimit(Tower));
                second.Context.VideoLimitsModel.AddToLimit(Tower);
                second.Context.VideoLimitsModel.AddToLimit(Tower);
                second.Run(new StoreCommandInputData());
            }

            // At 13:00 no further turn has passed since the two videos were counted, so 3 - 2 = 1
            // must remain.
            using var again = TestGame.Start(start: dayOne.AddHours(3), folder: folder);
            Assert.Equal(1, again.Context.VideoLimitsModel.GetRemainingLimit(Tower));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
