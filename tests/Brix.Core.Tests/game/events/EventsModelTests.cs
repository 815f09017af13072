/*
 * Checks when events start and end, how their start times are read, and how their records are
 * stored and restored. A test builds rows around noon, starts a game, whose first frame already
 * ticks once, and then moves on in steps of one second. Results are read from ActiveEvents and
 * NextEvent and from the inputs the game reported. A restart with the same sheets shows what the
 * stored records bring back.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Events;

public sealed class EventsModelTests
{
    /// <summary>
    /// Runs one frame per second instead of a single long frame, since due events start one per
    /// tick.
    /// </summary>
    private static void Ticks(TestGame game, int seconds) => game.Frames(seconds, 1f);

    /// <summary>
    /// Counts the stores of event records; other client data types are left out.
    /// </summary>
    private static int Stores(TestGame game) => game.Reported.Count(r => r.Input is StoreClientDataInput { DataType: "events" });

    [Fact]
    public void Rows_due_together_start_one_per_tick_in_sheet_order_and_a_start_equal_to_now_waits()
    {
        // The third row is due at 12:00:02. It is still waiting on the tick at that very time and
        // starts on the next, at 12:00:03.
        var sheets = EventSheets.With(string.Join(",",
            EventSheets.Row(1, "first", "ChestEvent", "2026-03-10 11:00:00", 86400),
            EventSheets.Row(2, "second", "ChestEvent", "2026-03-10 11:00:00", 86400),
            EventSheets.Row(3, "at_now", "ChestEvent", "2026-03-10 12:00:02", 86400)));
        using var game = TestGame.Start(sheets);
        var events = game.Context.EventsModel;
        List<int> Running() => events.ActiveEvents.Select(e => e.EventDefData.def_id).ToList();

        // The start-up frame ticks once: the first of the two due rows starts, the second a tick later.
        Assert.Equal(new[] { 1 }, Running());
        Ticks(game, 1);
        Assert.Equal(new[] { 1, 2 }, Running());
        Assert.Equal(3, events.NextEvent?.def_id);
        Assert.Equal(game.Host.CurrentTickDateTime, new DateTime(2026, 3, 10, 12, 0, 1));
        Ticks(game, 1);
        Assert.Equal(new[] { 1, 2 }, Running());
        Ticks(game, 1);
        Assert.Equal(new[] { 1, 2, 3 }, Running());
    }

    /// <summary>
    /// Now is 12:00 on 10 March, so the week ends at 12:00 on the 17th, between the first two
    /// cases. With a duration of two days, the row from the 9th still runs and the one from the 1st
    /// is over.
    /// </summary>
    [Theory]
    [InlineData("2026-03-17 11:59:00", true)]
    [InlineData("2026-03-17 12:01:00", false)]
    [InlineData("2026-03-09 11:00:00", true)]
    [InlineData("2026-03-01 00:00:00", false)]
    public void Upcoming_rows_lie_at_most_a_week_ahead_and_have_not_ended(string start, bool offered)
    {
        // A minimum stage of 99 keeps the row from really starting, and shows that the stage plays
        // no part in this check.
        var row = EventSheets.Row(1, "e", "ChestEvent", start, 86400 * 2, minStage: 99);
        using var game = TestGame.Start(EventSheets.With(row));
        var events = game.Context.EventsModel;
        Assert.Equal(offered, events.CanPossiblyStartEvent(game.Context.DefinitionsModel.EventsDefModel.GetDefinition(1)!, game.Host.CurrentTickDateTime));
    }

    [Fact]
    public void A_row_above_the_players_stage_is_listed_locked_and_starts_once_the_stage_is_reached()
    {
        using var game = TestGame.Start(EventSheets.With(EventSheets.Row(1, "late", "ChestEvent", "2026-03-10 10:00:00", 86400, minStage: 5)));
        var events = game.Context.EventsModel;
        var row = game.Context.DefinitionsModel.EventsDefModel.GetDefinition(1)!;
        Ticks(game, 3);
        Assert.Empty(events.ActiveEvents);
        Assert.True(events.CanPossiblyStartEvent(row, game.Host.CurrentTickDateTime));
        // The row is possible but its start time has passed, so it is not announced as the next
        // event.
        Assert.Null(events.NextEvent);

        // The stage is written straight into the session data, so the test triggers the matching
        // event itself.
        game.Context.CampaignModel.SessionModel.GetData().MaxStage = 5;
        game.Context.EventAggregator.Trigger(new CampaignModel.OnNewMaxStageEvent { MaxStage = 5 });
        Ticks(game, 1);
        Assert.Equal(new[] { 1 }, events.ActiveEvents.Select(e => e.EventDefData.def_id));
    }

    [Fact]
    public void A_drop_event_row_without_its_market_row_is_a_definition_error()
    {
        // Its start is refused loudly rather than running a hunt that sells nothing.
        var error = Assert.Throws<KeyNotFoundException>(() => TestGame.Start(EventSheets.With(EventSheets.Row(1, "drop", "SpecialCurrencyDropEvent", "2026-03-10 10:00:00", 86400))));
        Assert.Contains("[Markets]", error.Message);
    }

    /// <summary>
    /// In the second case the hour is 9, from the time column; the 05:00 inside the date is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10", "11:00:00 UTC", 2026, 3, 10, 11)]
    [InlineData("2026-03-10T05:00:00Z", "09:30:15", 2026, 3, 10, 9)]
    public void The_start_takes_the_date_and_the_time_before_the_first_blank(string date, string time, int y, int m, int d, int h)
    {
        var start = EventDefData.ReadStart(date, time);
        Assert.Equal((y, m, d, h), (start.Year, start.Month, start.Day, start.Hour));
    }

    /// <summary>
    /// DateTime.MinValue marks a start that cannot be used. A bad date gives this value, while a
    /// bad time throws.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("2026-03-10T00:00:00+02:00")]
    public void An_unreadable_or_offset_date_never_starts(string date) =>
        Assert.Equal(DateTime.MinValue, EventDefData.ReadStart(date, "10:00:00"));

    [Fact]
    public void A_malformed_start_time_or_kind_is_a_definition_error()
    {
        // The time must have its seconds. The kind below fails on its small first letter, and
        // empty entries in a currency list are skipped.
        Assert.Throws<FormatException>(() => EventDefData.ReadStart("2026-03-10", "10:00"));
        var row = new EventDefData { def_id = 1, type = "chestEvent", start_date = "2026-03-10", start_time = "10:00:00" };
        Assert.Throws<FormatException>(row.Parse);
        Assert.Equal(new[] { "a", "b" }, new EventDefData { drop_currency = "a,,b" }.DropCurrencies);
    }

    [Fact]
    public void Ending_claims_finished_objectives_by_mail_and_a_restart_ends_it_again_without_claiming_twice()
    {
        // Ends 3605 seconds after 11:00:00, at 12:00:05. One reset meets the goal of objective 11
        // but brings objective 12 to just 1 of 2.
        var sheets = EventSheets.With(
            EventSheets.Row(1, "coins", "CurrencyEvent", "2026-03-10 11:00:00", 3605),
            string.Join(",", EventSheets.Objective(11, "coins", "Reset", "Campaign", 1), EventSheets.Objective(12, "coins", "Reset", "Campaign", 2)));
        using var game = TestGame.Start(sheets);
        Ticks(game, 1);
        var instance = (CurrencyEventInstance)game.Context.EventsModel.ActiveEvents.Single();
        game.Context.EventAggregator.Trigger(new CampaignModel.OnResetEvent());
        var gold = game.Amount(GameCurrency.Get(1));

        Ticks(game, 6);
        Assert.Empty(game.Context.EventsModel.ActiveEvents);
        var claims = game.Reported.Select(r => r.Input).OfType<ClaimCurrencyEventRewardsInput>().ToList();
        // Objective 11 alone is claimed, with mail 7 from the event row. The rewards go by mail,
        // so the gold in the wallet stays the same.
        Assert.Equal(new[] { (11, (int?)7) }, claims.Select(c => (c.CurrencyEventDefId, c.AppMailDefId)));
        Assert.Equal(gold, game.Amount(GameCurrency.Get(1)));
        Assert.Equal((true, false), (instance.Items[0].IsClaimed, instance.Items[1].IsClaimed));

        using var again = game.Restart(sheets);
        Assert.Empty(again.Context.EventsModel.ActiveEvents);
        // The claimed mark came back with the stored record, so ending the event again sends one
        // store and no claim.
        Assert.Empty(again.Reported.Select(r => r.Input).OfType<ClaimCurrencyEventRewardsInput>());
        Assert.Equal(1, Stores(again));
        Assert.Null(again.Context.EventsModel.NextEvent);
    }

    [Fact]
    public void A_stored_record_keeps_its_times_with_or_without_the_zone_mark()
    {
        var record = new EventSessionInstance { EndTime = new DateTime(2026, 3, 11, 10, 0, 0), AvailableEnd = new DateTime(2026, 3, 11, 8, 0, 0) };
        record.SerializeDateTimeToString();
        Assert.Equal("2026-03-11T10:00:00", record.EndTimeSerialized);
        // The text is stored without a zone mark, and adding Z must read as the same time. An
        // empty playable end falls back to the end time, and an offset gives DateTime.MinValue.
        var read = new EventSessionInstance { EndTimeSerialized = record.EndTimeSerialized + "Z", AvailableEndTimeSerialized = string.Empty };
        read.DeserializeDateTimeFromString();
        Assert.Equal((record.EndTime, record.EndTime), (read.EndTime, read.AvailableEnd));
        Assert.Equal(DateTime.MinValue, EventSessionInstance.ReadTime("2026-03-11T10:00:00+01:00"));
    }

    [Fact]
    public void Several_deferred_saves_in_one_frame_send_one_store()
    {
        var sheets = EventSheets.With(
            EventSheets.Row(1, "coins", "CurrencyEvent", "2026-03-10 11:00:00", 86400),
            EventSheets.Objective(11, "coins", "Reset", "Campaign", 5));
        using var game = TestGame.Start(sheets);
        Ticks(game, 1);
        // Taken after the event has started, so stores sent by the start are not counted.
        var before = Stores(game);
        game.Context.EventAggregator.Trigger(new CampaignModel.OnResetEvent());
        game.Context.EventAggregator.Trigger(new CampaignModel.OnResetEvent());
        game.Frames(1, 0.01f);
        Assert.Equal(before + 1, Stores(game));

        using var again = game.Restart(sheets);
        var restored = (CurrencyEventInstance)again.Context.EventsModel.ActiveEvents.Single();
        // Both resets are in the restored count, so the single store held the state after the
        // second one.
        Assert.Equal(2, restored.Items.Single().Count);
    }

    [Fact]
    public void A_stored_text_that_cannot_be_read_stops_the_load_with_the_client_data_error()
    {
        var model = new EventsSessionModel();
        // The text is valid JSON, but a null entry in the instance list cannot become a record.
        // The load must throw rather than skip it.
        var error = Assert.Throws<InvalidDataException>(() => model.SetJsonData("{\"CurrencyEventInstances\":[null]}"));
        Assert.StartsWith("Client data deserialize error: ", error.Message);
    }
}
