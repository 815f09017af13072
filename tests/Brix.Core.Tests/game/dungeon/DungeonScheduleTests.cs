/*
 * Checks how the weekly schedule picks the next or running dungeon for a given moment, how start
 * times are parsed, and how stages are counted. The schedule tests build a definition model from a
 * few JSON rows and ask it directly with explicit UTC times, so no frames have to run.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Dungeon;

public sealed class DungeonScheduleTests
{
    private static readonly DateTime Monday = new(2026, 3, 9, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The game serves only to parse the rows and is disposed on return; the definition model is
    /// used after that.
    /// </summary>
    private static DungeonTimesDefModel Schedule(string rows)
    {
        var sheets = new TestSheets();
        sheets.Rows["DungeonTimes"] = rows;
        using var game = TestGame.Start(sheets);
        return game.Context.DefinitionsModel.DungeonTimesDefModel;
    }

    /// <summary>
    /// The run covers its start but not its end: at 11:00 on Monday it starts now, one second
    /// before 11:00 on Tuesday it began 86399 seconds ago, and at 11:00 it is over.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 59, 59, DungeonType.Fire, 1)]
    [InlineData(0, 11, 0, 0, DungeonType.Fire, 0)]
    [InlineData(1, 10, 59, 59, DungeonType.Fire, -86399)]
    [InlineData(1, 11, 0, 0, DungeonType.None, 0)]
    public void A_monday_run_is_ahead_in_progress_or_over(int days, int hours, int minutes, int seconds, DungeonType expected, int startInSeconds)
    {
        var schedule = Schedule("""{"id":"fire","def_id":1,"dungeon_type":"Fire","start_day":"Monday","start_time":"11:00:00","duration":86400}""");
        var now = Monday.AddDays(days).AddHours(hours).AddMinutes(minutes).AddSeconds(seconds);
        var next = schedule.GetDungeonToStart(now);
        Assert.Equal(expected, next.DungeonType);
        if (expected != DungeonType.None)
        {
            Assert.Equal(now.AddSeconds(startInSeconds), next.StartTime);
        }
    }

    [Fact]
    public void Equal_starts_go_to_the_earlier_row_and_a_later_weekday_is_read_as_last_week()
    {
        var schedule = Schedule("""
            {"id":"water","def_id":1,"dungeon_type":"Water","start_day":"Friday","start_time":"08:30:00 UTC","duration":604800},
            {"id":"fire","def_id":2,"dungeon_type":"Fire","start_day":"Thursday","start_time":"08:30:00","duration":3600},
            {"id":"metal","def_id":3,"dungeon_type":"Metal","start_day":"Thursday","start_time":"08:30:00","duration":3600}
            """);
        // Thursday 09:00 lies inside the hour-long Fire and Metal runs as well, so three runs
        // compete and the earliest start wins.
        var thursday = Monday.AddDays(3).AddHours(9);

        // Friday of last week still runs on Thursday (a week long) and started first.
        Assert.Equal(new NextDungeon(DungeonType.Water, Monday.AddDays(-3).AddHours(8.5)), schedule.GetDungeonToStart(thursday));
        // Without the Water row the two remaining starts are equal, and the first row, Fire, is
        // taken.
        var short_ = Schedule("""
            {"id":"fire","def_id":2,"dungeon_type":"Fire","start_day":"Thursday","start_time":"08:30:00","duration":3600},
            {"id":"metal","def_id":3,"dungeon_type":"Metal","start_day":"Thursday","start_time":"08:30:00","duration":3600}
            """);
        Assert.Equal(DungeonType.Fire, short_.GetDungeonToStart(thursday).DungeonType);
    }

    /// <summary>
    /// Whatever follows the blank is dropped, so a zone name does not shift the time: 08:30
    /// Europe/Berlin stays 08:30.
    /// </summary>
    [Theory]
    [InlineData("08:30:00 Europe/Berlin", 8, 30, 0)]
    [InlineData("23:59:59", 23, 59, 59)]
    public void A_start_time_is_read_up_to_the_first_blank(string text, int h, int m, int s) =>
        Assert.Equal(new DefDateTime(h, m, s), DungeonTimeDefData.ParseDefDateTime(text));

    /// <summary>
    /// Covers a missing seconds part and a part that is not a number.
    /// </summary>
    [Theory]
    [InlineData("08:30")]
    [InlineData("8h:30:00")]
    public void A_malformed_start_time_fails(string text) =>
        Assert.Throws<FormatException>(() => DungeonTimeDefData.ParseDefDateTime(text));

    [Fact]
    public void The_stage_count_is_the_largest_order_of_the_dungeon()
    {
        using var game = TestGame.Start(DungeonSheets.With());
        var stages = game.Context.DefinitionsModel.NormalDungeonDefModel;
        // Dungeon 3 is scheduled but has no stage rows, which gives 0 and not an error.
        Assert.Equal((5, 0), (stages.GetMaxOrder(1), stages.GetMaxOrder(3)));
    }
}
