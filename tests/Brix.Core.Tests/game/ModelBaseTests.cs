/*
 * Covers the plumbing shared by the game models: their creation order, events put off until the
 * next tick, option events, instance ids and the saving of client data. Scheduled work is carried
 * out by a frame, so tests act first, check that nothing has happened where that matters, and then
 * call Frames. Handlers registered on the event aggregator count or list what was raised.
 */
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class ModelBaseTests
{
    [Fact]
    public void Game_models_follow_the_creation_order_instance_ids_first_seeds_last()
    {
        using var game = TestGame.Start();
        var models = game.Context.GameModels;
        Assert.IsType<InstanceIdModel>(models[0]);
        Assert.IsType<SeedModel>(models[^1]);
        // Only the two ends of the list and this one pair are fixed here; other models may move
        // without failing the test.
        Assert.True(models.IndexOf(game.Context.CurrencyModel) < models.IndexOf(game.Context.PriceModel));
        Assert.All(models, m => Assert.True(m.IsStarted));
        Assert.Contains("currency_storage", game.Context.ParseMap.Keys);
    }

    [Fact]
    public void An_event_scheduled_twice_is_raised_once_and_one_scheduled_by_a_handler_goes_to_the_next_tick()
    {
        using var game = TestGame.Start();
        var raised = new List<string>();
        var scheduler = game.Context.EventsDispatchScheduler;
        game.Context.EventAggregator.Register<First>(_ =>
        {
            raised.Add("first");
            // Scheduled while the tick is raising events, so Second must wait. Raising it in the
            // same tick would let handlers that schedule each other run without end.
            scheduler.ScheduleEvent(typeof(Second));
        });
        game.Context.EventAggregator.Register<Second>(_ => raised.Add("second"));

        scheduler.ScheduleEvent(typeof(First));
        scheduler.ScheduleEvent(typeof(First));
        game.Frames(1, 0.1f);
        Assert.Equal(new[] { "first" }, raised);
        game.Frames(1, 0.1f);
        Assert.Equal(new[] { "first", "second" }, raised);
        // A third tick raises nothing, which shows that events leave the list once they are
        // raised.
        game.Frames(1, 0.1f);
        Assert.Equal(2, raised.Count);
    }

    [Fact]
    public void A_throwing_handler_leaves_the_whole_list_for_the_next_tick()
    {
        using var game = TestGame.Start();
        var calls = 0;
        game.Context.EventAggregator.Register<First>(_ =>
        {
            // The counter goes up before the throw, so the second call sees 1 and passes. Two
            // calls in all mean the event was still scheduled after the failed tick.
            if (calls++ == 0)
            {
                throw new InvalidOperationException("once");
            }
        });
        game.Context.EventsDispatchScheduler.ScheduleEvent(typeof(First));
        Assert.Throws<InvalidOperationException>(() => game.Frames(1, 0.1f));
        game.Frames(1, 0.1f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Options_raise_their_events_as_each_setting_asks()
    {
        using var game = TestGame.Start();
        var options = game.Context.OptionsModel;
        var gem = 0;
        var badge = 0;
        game.Context.EventAggregator.Register<OptionsModel.GemConfirmationChangedEvent>(_ => gem++);
        game.Context.EventAggregator.Register<OptionsModel.OnVIPBadgeChangedEvent>(_ => badge++);
        Assert.False(options.PlayMusic || options.PlaySound || options.WarnBeforeGemSpend || options.VipBadge);
        Assert.Null(options.Language);

        // The value is already false, yet this setter raises its event on any assignment. The
        // badge raises its own only on a real change, so false then true gives one event.
        options.WarnBeforeGemSpend = false;
        options.VipBadge = false;
        options.VipBadge = true;

        Assert.Equal((1, 1), (gem, badge));
    }

    [Fact]
    public void Instance_ids_count_up_from_one_and_start_again_after_a_reset()
    {
        using var game = TestGame.Start();
        var ids = game.Context.InstanceIdModel;
        Assert.Equal(new[] { 1, 2, 3 }, new[] { ids.GenerateNextId(), ids.GenerateNextId(), ids.GenerateNextId() });
        ids.OnResetSession();
        Assert.Equal(1, ids.GenerateNextId());
    }

    [Fact]
    public void Client_data_saves_deferred_in_one_frame_give_one_store_command()
    {
        using var game = TestGame.Start();
        var skip = game.Context.SkipFightModel;
        // Together with the three calls below this makes four requests to save the same data, one
        // of them a repeat. None may send a store command before the frame.
        game.Run(new SetSkipFightValueInput { CoreLoop = CoreLoop.Arena, Value = true });
        skip.SetLastState(CoreLoop.Dungeon, true);
        skip.SetLastState(CoreLoop.Dungeon, true);
        skip.SetLastState(CoreLoop.Tower, true);
        var stores = game.Reported.Count(r => r.Input is StoreClientDataInput);
        Assert.Equal(0, stores);

        game.Frames(1, 0.1f);

        var store = Assert.Single(game.Reported, r => r.Input is StoreClientDataInput);
        Assert.Equal("skip_fight", ((StoreClientDataInput)store.Input).DataType);
        // The command must carry the same text that the client data model holds, so the reported
        // and the kept value agree.
        Assert.Equal(((StoreClientDataInput)store.Input).Value, game.Context.ClientDataModel.GetData("skip_fight"));
    }

    [Fact]
    public void Unparsable_client_data_fails_the_start_with_its_text()
    {
        var folder = TestGame.NewFolder();
        try
        {
            // The file itself is valid JSON. Only the skip_fight text inside it is broken, since
            // client data is kept as a string of JSON and parsed separately, so the failure has to
            // come from that second parse.
            File.WriteAllText(
                Path.Combine(folder, ProgressFile.FileName),
                "{\"data\":[{\"Type\":\"client_data_storage\",\"Data\":{\"Data\":{\"skip_fight\":\"{oops\"}}}]}");
            var e = Assert.Throws<InvalidDataException>(() => TestGame.Start(folder: folder));
            Assert.StartsWith("Client data deserialize error: ", e.Message);
            Assert.EndsWith(" jsonData: {oops", e.Message);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Two empty event types are enough, because events are scheduled and registered by type.
    /// </summary>
    private sealed class First : IEvent
    {
    }

    private sealed class Second : IEvent
    {
    }
}
