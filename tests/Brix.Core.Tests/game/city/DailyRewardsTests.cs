/*
 * Runs the daily reward calendar inside a whole TestGame and checks day states, claims, the next
 * opening moment and the events sent to listeners. Most tests write a calendar into a save folder
 * through Start, restart on that folder, then send inputs or move the clock with Frames. The
 * offline tests let the game create its own day records. The remaining ones push days through
 * TakeDailyRewardDaysInput, as a backend answer would. A day is named by its sheet row and its
 * pass (the group), and the stored next row and pass mark where the calendar continues.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.City;

public sealed class DailyRewardsTests
{
    /// <summary>
    /// Eight rows in one group, where day i pays i * 10 gold. The amounts differ from day to day,
    /// so a gold total shows which days were paid: 30 can be day 3 alone, or days 1 and 2 together.
    /// </summary>
    private static TestSheets Sheets()
    {
        var sheets = new TestSheets();
        sheets.Rows["DailyRewards"] = string.Join(
            ",",
            Enumerable.Range(1, 8).Select(i => $$"""{"def_id":{{i}},"id":"day{{i}}","order":{{i}},"group":1,"reward_type":"Currencies","reward_id":"gold","reward_amount":{{i * 10}}}"""));
        return sheets;
    }

    /// <summary>
    /// Puts a chosen calendar into a real save. A first game creates the folder and has its session
    /// data overwritten and stored, then a second game loads it the normal way. This relies on
    /// ExportData handing out the object that SaveToLocalStore writes; if it returned a copy, the
    /// edits would be lost.
    /// </summary>
    private static TestGame Start(DailyRewardsSessionData data)
    {
        var folder = TestGame.NewFolder();
        // The block disposes the seeding game before the second one opens the same folder, so two
        // games never hold that save at once.
        using (var seed = TestGame.Start(Sheets(), folder: folder))
        {
            var stored = (DailyRewardsSessionData)seed.Context.GetSessionModel("daily_rewards")!.ExportData();
            (stored.Generated, stored.NextDefinitionId, stored.NextInstantiatedRewardsGroup) = (data.Generated, data.NextDefinitionId, data.NextInstantiatedRewardsGroup);
            seed.Context.DeviceStore.SaveToLocalStore();
        }

        return TestGame.Start(Sheets(), folder: folder);
    }

    /// <summary>
    /// Id repeats the row id, so records of the same row share an Id even in different passes; only
    /// the group tells those apart.
    /// </summary>
    private static DailyRewardGenerated Day(int defId, int group, DateTime from) =>
        new() { Id = defId, DefId = defId, InstantiatedDailyRewardsGroup = group, ClaimAvailableFrom = from };

    [Fact]
    public void Without_records_the_days_before_the_next_one_count_as_claimed()
    {
        // The stored next day alone decides the states here. With next row 5 in pass 2, rows 1 to
        // 4 of that pass read as claimed and 5 to 8 as locked, all of pass 1 is claimed and pass 3
        // is locked.
        using var game = Start(new DailyRewardsSessionData { NextDefinitionId = 5, NextInstantiatedRewardsGroup = 2 });
        var model = game.Context.DailyRewardsModelReadOnly;
        var now = game.Host.CurrentTickDateTime;

        Assert.Equal(2, model.FirstInstantiatedDailyRewardsGroup);
        Assert.False(model.HasUnclaimedRewards);
        // No record supplies a time, so the next moment has to come from the daily reset, which
        // these tests place at 11:00 UTC.
        Assert.Equal(new DateTime(2026, 3, 11, 11, 0, 0, DateTimeKind.Utc), model.NextNearestDailyRewardInTheFuture);
        Assert.Equal(
            new[] { "Claimed", "Claimed", "Claimed", "Claimed", "Locked", "Locked", "Locked", "Locked" },
            Enumerable.Range(1, 8).Select(d => model.GetDailyRewardState(d, 2, now).ToString()));
        Assert.Equal(DailyRewardsModel.DailyRewardState.Claimed, model.GetDailyRewardState(8, 1, now));
        Assert.Equal(DailyRewardsModel.DailyRewardState.Locked, model.GetDailyRewardState(1, 3, now));
    }

    [Fact]
    public void A_coming_day_the_sheet_no_longer_has_leaves_the_days_locked_instead_of_failing()
    {
        // Row 99 is missing from the sheet of eight and is both the only record and the next day.
        // Going by number alone, rows 1 to 8 would lie before 99 and read as claimed; the expected
        // answer is locked for all of them.
        using var game = Start(new DailyRewardsSessionData { Generated = new() { Day(99, 1, TestGame.Noon.AddDays(1)) }, NextDefinitionId = 99, NextInstantiatedRewardsGroup = 1 });
        var model = game.Context.DailyRewardsModelReadOnly;
        var now = game.Host.CurrentTickDateTime;

        Assert.True(model.HasDays);
        Assert.False(model.HasUnclaimedRewards);
        Assert.All(Enumerable.Range(1, 8), d => Assert.Equal(DailyRewardsModel.DailyRewardState.Locked, model.GetDailyRewardState(d, 1, now)));
        // Pass 0 lies before the first pass on record, so its days still count as claimed even
        // though the coming row is unknown.
        Assert.Equal(DailyRewardsModel.DailyRewardState.Claimed, model.GetDailyRewardState(8, 0, now));
    }

    [Fact]
    public void A_record_whose_time_has_come_is_claimed_once_for_its_rows_reward()
    {
        var noon = TestGame.Noon;
        // Four records cover the awkward cases: row 3 is due at noon, row 4 is due a day later and
        // stored twice, and row 1 is left over from pass 3, already an hour overdue.
        using var game = Start(new DailyRewardsSessionData
        {
            Generated = new() { Day(3, 4, noon), Day(4, 4, noon.AddDays(1)), Day(4, 4, noon.AddDays(1)), Day(1, 3, noon.AddHours(-1)) },
            NextDefinitionId = 5,
            NextInstantiatedRewardsGroup = 4,
        });
        var model = game.Context.DailyRewardsModelReadOnly;
        Assert.True(model.HasUnclaimedRewards);
        // The first pass is the lowest one that still has a record, 3, and not the stored next
        // pass, 4. The overdue row 1 keeps it in view.
        Assert.Equal(3, model.FirstInstantiatedDailyRewardsGroup);
        Assert.Equal(noon.AddDays(1), model.NextNearestDailyRewardInTheFuture);
        var gold = game.Amount(GameCurrencyId.Gold);
        // Every claim below carries this reward of 5000 gems, which matches no row. The gold total
        // at the end then proves that the payment is looked up in the sheet and not taken from the
        // input.
        var wrong = new Reward(RewardType.Currencies, GameCurrencyId.Gem.Id, 5000);

        // Four claims, of which one may pay: row 4 is not due yet, row 6 has no record, row 3 is
        // due, and the repeat finds row 3 already claimed. Gold therefore rises by 3 * 10 = 30,
        // and one claim is reported.
        game.Run(new ClaimDailyRewardsInput { DefId = 4, InstantiatedDailyRewardsGroup = 4, Rewards = new() { wrong } });
        game.Run(new ClaimDailyRewardsInput { DefId = 6, InstantiatedDailyRewardsGroup = 4, Rewards = new() { wrong } });
        game.Run(new ClaimDailyRewardsInput { DefId = 3, InstantiatedDailyRewardsGroup = 4, Rewards = new() { wrong } });
        game.Run(new ClaimDailyRewardsInput { DefId = 3, InstantiatedDailyRewardsGroup = 4, Rewards = new() { wrong } });

        Assert.Equal(gold + 30, game.Amount(GameCurrencyId.Gold));
        Assert.Single(game.Reported, r => r.Input is ClaimDailyRewardsInput);
        Assert.Equal(DailyRewardsModel.DailyRewardState.Locked, model.GetDailyRewardState(4, 4, game.Host.CurrentTickDateTime));
        Assert.Equal(DailyRewardsModel.DailyRewardState.Claimed, model.GetDailyRewardState(3, 4, game.Host.CurrentTickDateTime));
    }

    [Fact]
    public void Passing_the_next_moment_refreshes_and_tells_the_screens_one_tick_later()
    {
        var reset = new DateTime(2026, 3, 11, 11, 0, 0, DateTimeKind.Utc);
        using var game = Start(new DailyRewardsSessionData { NextDefinitionId = 1, NextInstantiatedRewardsGroup = 1 });
        var triggered = 0;
        game.Context.EventAggregator.Register<DailyRewardsModel.OnDailyRewardTriggered>(_ => triggered++);

        // This frame lands exactly on the reset, and reaching the moment is not enough to raise
        // the event. The extra second in the following frame passes it, and the event comes once.
        game.Frames(1, (float)(reset - game.Host.CurrentTickDateTime).TotalSeconds);
        Assert.Equal(0, triggered);
        game.Frames(1, 1);

        Assert.Equal(1, triggered);
        // The refresh moves the next moment on by exactly one day, so the event does not repeat on
        // later ticks of the same day.
        Assert.Equal(reset.AddDays(1), game.Context.DailyRewardsModelReadOnly.NextNearestDailyRewardInTheFuture);
    }
    /// <summary>
    /// Index 0 holds day 1, so index 7 in a result is day 8.
    /// </summary>
    private static string[] States(TestGame game, int group) =>
        Enumerable.Range(1, 8).Select(d => game.Context.DailyRewardsModelReadOnly.GetDailyRewardState(d, group, game.Host.CurrentTickDateTime).ToString()).ToArray();

    /// <summary>
    /// Takes the reward from the model's own lookup, so input and sheet agree; a claim that does
    /// not pay is then refused for its day, not for its reward.
    /// </summary>
    private static void Claim(TestGame game, int defId, int group) =>
        game.Run(new ClaimDailyRewardsInput { DefId = defId, InstantiatedDailyRewardsGroup = group, Rewards = new() { game.Context.DailyRewardsModel.GetReward(defId) } });

    [Fact]
    public void Offline_a_new_player_claims_the_first_day_at_once_and_the_next_opens_at_the_next_reset()
    {
        using var game = TestGame.Start(Sheets(), offline: true);
        var model = game.Context.DailyRewardsModelReadOnly;
        var reset = new DateTime(2026, 3, 11, 11, 0, 0, DateTimeKind.Utc);
        var gold = game.Amount(GameCurrencyId.Gold);

        Assert.True(model.HasUnclaimedRewards);
        Assert.Equal(1, model.FirstInstantiatedDailyRewardsGroup);
        Assert.Equal(reset, model.NextNearestDailyRewardInTheFuture);
        Assert.Equal(new[] { "ReadyToClaim", "Locked", "Locked", "Locked", "Locked", "Locked", "Locked", "Locked" }, States(game, 1));

        // Day 2 is tried straight after day 1 and must be ignored, because it opens at the reset.
        // Gold grows by 10 here, not by 10 + 20.
        Claim(game, 1, 1);
        Claim(game, 2, 1);

        Assert.Equal(gold + 10, game.Amount(GameCurrencyId.Gold));
        Assert.False(model.HasUnclaimedRewards);
        Assert.Equal(new[] { "Claimed", "Locked", "Locked", "Locked", "Locked", "Locked", "Locked", "Locked" }, States(game, 1));

        // One second is added because the calendar moves on only after the reset has passed, not
        // at the reset itself.
        game.Frames(1, (float)(reset - game.Host.CurrentTickDateTime).TotalSeconds + 1);

        Assert.True(model.HasUnclaimedRewards);
        Assert.Equal(reset.AddDays(1), model.NextNearestDailyRewardInTheFuture);
        Assert.Equal(new[] { "Claimed", "ReadyToClaim", "Locked", "Locked", "Locked", "Locked", "Locked", "Locked" }, States(game, 1));
        Claim(game, 2, 1);
        Assert.Equal(gold + 30, game.Amount(GameCurrencyId.Gold));
        // Offline claims pay out but leave nothing in Reported, unlike the claim in the online
        // test above.
        Assert.Empty(game.Reported);
    }

    [Fact]
    public void Offline_a_long_absence_opens_one_waiting_day_and_loses_none()
    {
        var folder = TestGame.NewFolder();
        using (var first = TestGame.Start(Sheets(), folder: folder, offline: true))
        {
            Claim(first, 1, 1);
        }

        // Five days away pass several resets, yet only day 2 is open. Missed resets neither open
        // days 2 to 6 together nor skip any of them, so the player carries on where they stopped.
        using var game = TestGame.Start(Sheets(), TestGame.Noon.AddDays(5), folder, offline: true);
        var model = game.Context.DailyRewardsModelReadOnly;

        Assert.Equal(new[] { "Claimed", "ReadyToClaim", "Locked", "Locked", "Locked", "Locked", "Locked", "Locked" }, States(game, 1));
        // The following moment is counted from the time of return, not from the old record.
        // Claiming day 2 therefore leaves day 3 locked until the next reset.
        Assert.Equal(new DateTime(2026, 3, 16, 11, 0, 0, DateTimeKind.Utc), model.NextNearestDailyRewardInTheFuture);
        Claim(game, 2, 1);
        Assert.Equal(new[] { "Claimed", "Claimed", "Locked", "Locked", "Locked", "Locked", "Locked", "Locked" }, States(game, 1));
    }

    [Fact]
    public void Offline_after_the_last_day_a_new_pass_begins_and_the_last_day_stays_in_view_until_claimed()
    {
        // This online game only serves to write a save standing before day 8 of pass 1; it is
        // disposed so that the same folder can be reopened offline.
        using var game = Start(new DailyRewardsSessionData { NextDefinitionId = 8, NextInstantiatedRewardsGroup = 1 });
        var folder = game.Folder;
        game.Dispose();
        using var offline = TestGame.Start(Sheets(), folder: folder, offline: true);
        var model = offline.Context.DailyRewardsModelReadOnly;
        offline.Frames(1, (float)(model.NextNearestDailyRewardInTheFuture - offline.Host.CurrentTickDateTime).TotalSeconds + 1);

        // Opening day 8 moves the stored next day into pass 2, but the unclaimed record holds the
        // view on pass 1. Once it is claimed no record of pass 1 is left and the view switches to
        // pass 2, whose first day waits for its own reset.
        Assert.Equal(1, model.FirstInstantiatedDailyRewardsGroup);
        Assert.Equal("ReadyToClaim", States(offline, 1)[7]);
        Claim(offline, 8, 1);

        Assert.Equal(2, model.FirstInstantiatedDailyRewardsGroup);
        Assert.Equal(new[] { "Locked", "Locked", "Locked", "Locked", "Locked", "Locked", "Locked", "Locked" }, States(offline, 2));
    }

    [Fact]
    public void With_a_backend_the_game_generates_no_days()
    {
        using var game = TestGame.Start(Sheets());
        // Two frames of 86400 seconds carry the clock over two days. Offline that would open a
        // day; here the calendar must stay at its initial zeros, because the days come from the
        // backend.
        game.Frames(2, 86400);

        var stored = (DailyRewardsSessionData)game.Context.GetSessionModel("daily_rewards")!.ExportData();
        Assert.Empty(stored.Generated);
        Assert.Equal(0, stored.NextDefinitionId);
        Assert.False(game.Context.DailyRewardsModelReadOnly.HasUnclaimedRewards);
    }

    // "def:group" lists; a day comes due at noon plus its def id in hours.
    private static List<DailyRewardGenerated> Days(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(d => d.Split(':').Select(int.Parse).ToArray()).Select(d => Day(d[0], d[1], TestGame.Noon.AddHours(d[0]))).ToList();

    /// <summary>
    /// Both lists and next days are written as row:pass. A pushed day joins only from the game's
    /// own next day on, compared by pass first and then by row: with next 3:1, a push of 2:1,3:1
    /// adds 3:1 alone, and with next 1:2, day 8:1 lies earlier although its row number is higher.
    /// </summary>
    [Theory]
    // A reset passed: the backend's new day joins, the day already there is not doubled.
    [InlineData("2:1", "3:1", "2:1,3:1", "4:1", "2:1,3:1", "4:1")]
    // The day was claimed while the backend's answer was on its way: the claimed day does not come back.
    [InlineData("", "3:1", "2:1,3:1", "4:1", "3:1", "4:1")]
    // The calendar never began: everything the backend has joins.
    [InlineData("", "0:0", "1:1,2:1", "3:1", "1:1,2:1", "3:1")]
    // After the last row a new pass begins.
    [InlineData("8:1", "1:2", "8:1,1:2", "2:2", "8:1,1:2", "2:2")]
    public void The_backends_days_join_the_calendar_from_the_games_next_day_on_and_tell_the_screens(
        string had, string next, string pushed, string pushedNext, string expected, string expectedNext)
    {
        var start = next.Split(':').Select(int.Parse).ToArray();
        using var game = Start(new DailyRewardsSessionData { Generated = Days(had), NextDefinitionId = start[0], NextInstantiatedRewardsGroup = start[1] });
        var arrived = 0;
        game.Context.EventAggregator.Register<DailyRewardsModel.OnDailyRewardDaysArrived>(_ => arrived++);
        var then = pushedNext.Split(':').Select(int.Parse).ToArray();

        game.Run(new TakeDailyRewardDaysInput { Days = Days(pushed), NextDefinitionId = then[0], NextInstantiatedRewardsGroup = then[1] });

        var stored = (DailyRewardsSessionData)game.Context.GetSessionModel("daily_rewards")!.ExportData();
        // Sorting by pass and then row makes the comparison independent of storage order, while a
        // doubled day would still show up in the text.
        Assert.Equal(expected, string.Join(",", stored.Generated.OrderBy(g => g.InstantiatedDailyRewardsGroup).ThenBy(g => g.DefId).Select(g => g.DefId + ":" + g.InstantiatedDailyRewardsGroup)));
        Assert.Equal(expectedNext, stored.NextDefinitionId + ":" + stored.NextInstantiatedRewardsGroup);
        // One event covers the whole push, even where two days join at once.
        Assert.Equal(1, arrived);
    }

    [Theory]
    // An answer older than what the game has changes nothing and tells nobody.
    [InlineData("2:1", 3, 1)]
    // A day of a row the sheet does not have, or of no pass, refuses the whole calendar.
    [InlineData("3:1,99:1", 4, 1)]
    [InlineData("3:0", 4, 1)]
    [InlineData("3:1", 99, 1)]
    public void A_stale_or_bad_calendar_from_the_backend_leaves_the_calendar_as_it_was(string pushed, int nextDef, int nextGroup)
    {
        // All cases start from day 2:1 with next 3:1. In the case of 3:1,99:1 the first day would
        // be welcome by itself, so its absence afterwards shows that a push is checked as a whole
        // before anything is stored.
        using var game = Start(new DailyRewardsSessionData { Generated = Days("2:1"), NextDefinitionId = 3, NextInstantiatedRewardsGroup = 1 });
        var arrived = 0;
        game.Context.EventAggregator.Register<DailyRewardsModel.OnDailyRewardDaysArrived>(_ => arrived++);

        game.Run(new TakeDailyRewardDaysInput { Days = Days(pushed), NextDefinitionId = nextDef, NextInstantiatedRewardsGroup = nextGroup });

        var stored = (DailyRewardsSessionData)game.Context.GetSessionModel("daily_rewards")!.ExportData();
        Assert.Equal([(2, 1)], stored.Generated.Select(g => (g.DefId, g.InstantiatedDailyRewardsGroup)));
        Assert.Equal((3, 1), (stored.NextDefinitionId, stored.NextInstantiatedRewardsGroup));
        Assert.Equal(0, arrived);
    }
}
