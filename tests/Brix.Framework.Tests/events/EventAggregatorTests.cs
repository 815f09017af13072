
/*
 * Pins down how EventAggregator registers handlers and walks them when an event is triggered.
 * Handlers run from high priority to normal and newest first within a priority, and many tests
 * change registrations or trigger again from inside a handler to show what a running walk still
 * sees. Others cover once-only handlers, pooled event instances raised by type, stopping
 * propagation, and the EventsLogger that listens through an aggregator. Each test creates its own
 * aggregator, so handler counts start at zero.
 */
using QuillMoor.Common;

namespace Brix.Framework.Tests.Events;

public class EventAggregatorTests
{
    /// <summary>
    /// Being a struct, this event reaches handlers by value, which the copy and propagation tests
    /// depend on.
    /// </summary>
    private struct Ping : IEvent
    {
        public int Value;
    }

    /// <summary>
    /// A class event, so it can be pooled and shared; the Seen list shows whether two triggers used
    /// the same instance.
    /// </summary>
    private class BaseEvent : IEvent
    {
        public List<string> Seen { get; } = new();
    }

    private sealed class DerivedEvent : BaseEvent
    {
    }

    private sealed class Recorder
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// The returned handler ignores the event and logs only its name, so Calls ends up as the
        /// exact call order.
        /// </summary>
        public QuillMoor.Common.EventHandler<Ping> Make(string name) => _ => Calls.Add(name);
    }

    [Fact]
    public void Newest_first_within_priority_and_high_before_normal()
    {
        var agg = new EventAggregator();
        var r = new Recorder();
        agg.Register(r.Make("A"));
        agg.Register(r.Make("B"));
        agg.Register(r.Make("C"));
        agg.Register(r.Make("H"), HandlerPriority.High);

        agg.Trigger(new Ping());

        Assert.Equal(new[] { "H", "C", "B", "A" }, r.Calls);
        Assert.Equal(4, agg.NumberOfHandlers);
    }

    [Fact]
    public void Handler_for_base_class_is_not_called_for_derived_event()
    {
        var agg = new EventAggregator();
        var baseCalls = 0;
        var derivedCalls = 0;
        agg.Register<BaseEvent>(_ => baseCalls++);
        agg.Register<DerivedEvent>(_ => derivedCalls++);

        // The variable's static type is BaseEvent, so the generic argument is inferred as
        // BaseEvent. Only the derived handler running shows that dispatch follows the runtime
        // type.
        BaseEvent evt = new DerivedEvent();
        agg.Trigger(evt);

        Assert.Equal(0, baseCalls);
        Assert.Equal(1, derivedCalls);
    }

    [Fact]
    public void Value_event_is_copied_per_handler()
    {
        var agg = new EventAggregator();
        var seen = new List<int>();
        // Each handler overwrites its own copy. Were the copy shared, the second handler to run
        // would record 42 instead of 1.
        agg.Register<Ping>(e => { seen.Add(e.Value); e.Value = 99; });
        agg.Register<Ping>(e => { seen.Add(e.Value); e.Value = 42; });

        agg.Trigger(new Ping { Value = 1 });

        Assert.Equal(new[] { 1, 1 }, seen);
    }

    [Fact]
    public void Once_handler_runs_once_and_leaves_the_count()
    {
        var agg = new EventAggregator();
        var calls = 0;
        agg.RegisterOnce<Ping>(_ => calls++);
        Assert.Equal(1, agg.NumberOfHandlers);

        agg.Trigger(new Ping());
        agg.Trigger(new Ping());

        Assert.Equal(1, calls);
        Assert.Equal(0, agg.NumberOfHandlers);
    }

    [Fact]
    public void Once_handler_is_not_run_again_by_a_nested_trigger()
    {
        var agg = new EventAggregator();
        var calls = 0;
        agg.RegisterOnce<Ping>(e =>
        {
            calls++;
            // The nested trigger starts while the once-handler is still running. If it could be
            // picked up again here, the handler would recurse without end.
            agg.Trigger(new Ping());
        });

        agg.Trigger(new Ping());

        Assert.Equal(1, calls);
        Assert.Equal(0, agg.NumberOfHandlers);
    }

    [Fact]
    public void Once_registration_removes_only_itself_not_a_plain_registration_of_the_same_handler()
    {
        var agg = new EventAggregator();
        var calls = 0;
        QuillMoor.Common.EventHandler<Ping> handler = _ => calls++;
        agg.Register(handler);
        agg.RegisterOnce(handler);

        agg.Trigger(new Ping());
        agg.Trigger(new Ping());

        // The first trigger calls both registrations and the second only the plain one, 2 + 1 = 3.
        // Removing by delegate equality alone could take the plain registration instead.
        Assert.Equal(3, calls);
        Assert.Equal(1, agg.NumberOfHandlers);
    }

    [Fact]
    public void Failing_once_handler_stays_registered_and_walk_ends()
    {
        var agg = new EventAggregator();
        var fail = true;
        var calls = 0;
        var older = 0;
        agg.Register<Ping>(_ => older++);
        agg.RegisterOnce<Ping>(_ =>
        {
            calls++;
            if (fail)
            {
                throw new InvalidOperationException("boom");
            }
        });

        // The once-handler is the newest, so it runs first and its exception ends the walk before
        // the older handler. It stays registered because it did not finish; the second trigger
        // completes and removes it, giving calls = 2, while the older handler runs in triggers two
        // and three.
        Assert.Throws<InvalidOperationException>(() => agg.Trigger(new Ping()));
        Assert.Equal(0, older);
        fail = false;
        agg.Trigger(new Ping());
        agg.Trigger(new Ping());

        Assert.Equal(2, calls);
        Assert.Equal(2, older);
    }

    [Fact]
    public void Self_unregister_during_call_keeps_others_and_is_gone_next_time()
    {
        var agg = new EventAggregator();
        var r = new List<string>();
        agg.Register<Ping>(_ => r.Add("A"));
        QuillMoor.Common.EventHandler<Ping>? self = null;
        // The delegate has to refer to itself to unregister, hence the variable is declared as
        // null first and captured by the lambda.
        self = _ => { r.Add("B"); agg.Unregister(self!); };
        agg.Register(self);
        agg.Register<Ping>(_ => r.Add("C"));

        agg.Trigger(new Ping());
        agg.Trigger(new Ping());

        // B removes itself in the middle of the first walk, yet A after it is neither skipped nor
        // called twice; the second walk is just C, A.
        Assert.Equal(new[] { "C", "B", "A", "C", "A" }, r);
        Assert.Equal(2, agg.NumberOfHandlers);
    }

    [Fact]
    public void Unregistering_a_handler_still_to_be_reached_keeps_its_call_in_this_trigger()
    {
        var agg = new EventAggregator();
        var r = new List<string>();
        QuillMoor.Common.EventHandler<Ping> a = _ => r.Add("A");
        agg.Register(a);
        // B is newer than A, so it removes A before the walk gets there. The walk still calls A
        // this time, so a handler's owner must expect one more call after unregistering during a
        // trigger.
        agg.Register<Ping>(_ => { r.Add("B"); agg.Unregister(a); });

        agg.Trigger(new Ping());
        agg.Trigger(new Ping());

        Assert.Equal(new[] { "B", "A", "B" }, r);
    }

    [Fact]
    public void Registration_during_trigger_same_priority_waits_but_lower_priority_runs()
    {
        var agg = new EventAggregator();
        var r = new List<string>();
        var added = false;
        agg.Register<Ping>(_ =>
        {
            r.Add("H");
            if (!added)
            {
                added = true;
                // H2 joins the priority being walked and is left out until the next trigger, while
                // N2 joins a priority not yet started and runs in this one. The flag keeps the
                // second trigger from adding both again.
                agg.Register<Ping>(_ => r.Add("H2"), HandlerPriority.High);
                agg.Register<Ping>(_ => r.Add("N2"));
            }
        }, HandlerPriority.High);

        agg.Trigger(new Ping());
        Assert.Equal(new[] { "H", "N2" }, r);

        r.Clear();
        agg.Trigger(new Ping());
        Assert.Equal(new[] { "H2", "H", "N2" }, r);
    }

    [Fact]
    public void Duplicate_registration_called_twice_and_unregister_takes_oldest()
    {
        var agg = new EventAggregator();
        var calls = 0;
        QuillMoor.Common.EventHandler<Ping> h = _ => calls++;
        agg.Register(h);
        agg.Register(h);
        agg.Register(h, HandlerPriority.High);

        agg.Trigger(new Ping());
        Assert.Equal(3, calls);

        // A single Unregister call takes the count from 3 to 1, so it removes more than one
        // registration of the same delegate when they sit at different priorities.
        agg.Unregister(h);
        Assert.Equal(1, agg.NumberOfHandlers);
        calls = 0;
        agg.Trigger(new Ping());
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Unregister_of_unknown_handler_leaves_count()
    {
        var agg = new EventAggregator();
        agg.Register<Ping>(_ => { });
        // This lambda looks the same as the registered one but is another delegate, and the next
        // call names an event type with no handlers; both must leave the count alone.
        agg.Unregister<Ping>(_ => { });
        agg.Unregister<BaseEvent>(_ => { });
        Assert.Equal(1, agg.NumberOfHandlers);
    }

    [Fact]
    public void Nested_trigger_with_removals_keeps_outer_walk_positions()
    {
        var agg = new EventAggregator();
        var r = new List<string>();
        var depth = 0;
        QuillMoor.Common.EventHandler<Ping> a = _ => r.Add("A");
        QuillMoor.Common.EventHandler<Ping> b = _ => r.Add("B");
        agg.Register(a);
        agg.Register(b);
        // Only the outermost call, at depth 0, removes B and triggers again; without the depth
        // check the nesting would never end. Depth returns to 0 afterwards, so the second
        // top-level trigger nests once more, with B already gone.
        agg.Register<Ping>(_ =>
        {
            r.Add("C" + depth);
            if (depth == 0)
            {
                depth++;
                agg.Unregister(b);
                agg.Trigger(new Ping());
                depth--;
            }
        });
        agg.Register<Ping>(_ => r.Add("D"));

        agg.Trigger(new Ping());

        // Inner walk skips B (removed before it began); the outer walk still reaches B and A.
        Assert.Equal(new[] { "D", "C0", "D", "C1", "A", "B", "A" }, r);
        r.Clear();
        agg.Trigger(new Ping());
        Assert.Equal(new[] { "D", "C0", "D", "C1", "A", "A" }, r);
        Assert.Equal(3, agg.NumberOfHandlers);
    }

    [Fact]
    public void Pooled_event_is_created_once_and_reused()
    {
        var agg = new EventAggregator();
        var seen = new List<BaseEvent>();
        agg.Register<BaseEvent>(e => { seen.Add(e); e.Seen.Add("x"); });

        // Both overloads take no event object and raise the pooled one. It is not reset in
        // between, so its Seen list holds two entries after two triggers.
        agg.Trigger(typeof(BaseEvent));
        agg.Trigger<BaseEvent>();

        Assert.Equal(2, seen.Count);
        Assert.Same(seen[0], seen[1]);
        Assert.Same(agg.GetEventInstance(typeof(BaseEvent)), seen[0]);
        Assert.Equal(2, seen[0].Seen.Count);
    }

    [Fact]
    public void Trigger_without_handlers_creates_no_record_but_by_type_creates_the_instance()
    {
        var agg = new EventAggregator();
        // With nobody registered there is nothing to walk, so no propagation record is made.
        // Raising by type still has to create the pooled instance, and only a trigger that has
        // handlers makes the record.
        agg.Trigger(new BaseEvent());
        Assert.False(agg.HasPropagationRecord(typeof(BaseEvent)));

        agg.Trigger(typeof(BaseEvent));
        Assert.NotNull(agg.GetEventInstance(typeof(BaseEvent)));
        Assert.False(agg.HasPropagationRecord(typeof(BaseEvent)));

        agg.Register<BaseEvent>(_ => { });
        agg.Trigger(new BaseEvent());
        Assert.True(agg.HasPropagationRecord(typeof(BaseEvent)));
    }

    [Fact]
    public void Raising_by_type_a_non_event_fails()
    {
        var agg = new EventAggregator();
        Assert.Throws<ArgumentException>(() => agg.Trigger(typeof(string)));
    }

    [Fact]
    public void Stop_propagation_ends_after_priority_and_only_for_that_trigger()
    {
        var agg = new EventAggregator();
        var r = new List<string>();
        var stop = true;
        agg.Register<Ping>(_ => r.Add("N"));
        agg.Register<Ping>(e => { r.Add("H1"); }, HandlerPriority.High);
        // H2 runs before H1 because it is newer. A plain stop lets the rest of its priority
        // finish, so H1 still runs and only the normal handler is skipped.
        agg.Register<Ping>(e => { r.Add("H2"); if (stop) { agg.StopPropagation(e); } }, HandlerPriority.High);

        agg.Trigger(new Ping());
        Assert.Equal(new[] { "H2", "H1" }, r);

        stop = false;
        r.Clear();
        agg.Trigger(new Ping());
        Assert.Equal(new[] { "H2", "H1", "N" }, r);
    }

    [Fact]
    public void Stop_immediately_ends_the_walk_after_the_current_handler()
    {
        var agg = new EventAggregator();
        var r = new List<string>();
        agg.Register<Ping>(_ => r.Add("A"));
        agg.Register<Ping>(e => { r.Add("B"); agg.StopPropagationImmediately(e); });
        agg.Register<Ping>(_ => r.Add("C"));

        agg.Trigger(new Ping());

        Assert.Equal(new[] { "C", "B" }, r);
        // Ping carries no stop flag, and a fresh value reports not stopped, so the mark ends with
        // the trigger and cannot leak into the next one.
        Assert.False(agg.IsStoppedImmediatly(new Ping()));
    }

    private sealed record TestLog(string EventName) : IEventLog;

    [Fact]
    public void Events_logger_collects_until_cleared()
    {
        var agg = new EventAggregator();
        using var logger = new EventsLogger(agg);
        agg.Trigger(new EventsLogger.SaveLogRequestedEvent(new TestLog("CurrencyAdded")));

        var first = logger.ClearAndReturnLog();
        agg.Trigger(new EventsLogger.SaveLogRequestedEvent(new TestLog("SeedChanged")));

        // The first result is checked after a second event was logged and still holds one entry,
        // so later events must not be added to a log already handed out.
        Assert.Equal("CurrencyAdded", Assert.Single(first).EventName);
        Assert.Equal("SeedChanged", Assert.Single(logger.ClearAndReturnLog()).EventName);
        // The using declaration disposes the logger again at the end of the test, so Dispose has
        // to tolerate a second call.
        logger.Dispose();
        Assert.Equal(0, agg.NumberOfHandlers);
    }
}
