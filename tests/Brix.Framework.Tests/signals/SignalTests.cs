/*
 * Pins down the dispatch rules of the Signal types for zero to six payloads. Listeners run from
 * newest to oldest, and the list may be changed from inside a running dispatch by adding,
 * removing, clearing or dispatching again. ForwardTo joins a twin signal that hears each dispatch
 * after the listeners, optionally through a filter. Most tests append a letter per call to a list
 * and compare the whole sequence, so order, repeats and omissions are all checked at once.
 */
namespace Brix.Framework.Tests.Signals;

public class SignalTests
{
    /// <summary>
    /// Added as A, B, C and called as C, B, A, each with the same payload pair.
    /// </summary>
    [Fact]
    public void Listeners_run_newest_first_with_payloads()
    {
        var s = new Signal<int, string>();
        var r = new List<string>();
        s.Add((i, t) => r.Add("A" + i + t));
        s.Add((i, t) => r.Add("B" + i + t));
        s.Add((i, t) => r.Add("C" + i + t));

        s.Dispatch(1, "x");

        Assert.Equal(new[] { "C1x", "B1x", "A1x" }, r);
    }

    /// <summary>
    /// Six different values are used so that any two payloads swapped on the way would be noticed.
    /// </summary>
    [Fact]
    public void Six_payloads_arrive_in_order()
    {
        var s = new Signal<int, int, int, int, int, int>();
        var got = Array.Empty<int>();
        s.Add((a, b, c, d, e, f) => got = new[] { a, b, c, d, e, f });
        s.Dispatch(1, 2, 3, 4, 5, 6);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, got);
    }

    /// <summary>
    /// The same delegate may be added twice and then runs twice. The lambda passed to the first
    /// Remove was never added, so the list stays A, B, A.
    /// </summary>
    [Fact]
    public void Duplicate_called_twice_remove_takes_oldest_and_unknown_remove_does_nothing()
    {
        var s = new Signal();
        var r = new List<string>();
        Action a = () => r.Add("A");
        s.Add(a);
        s.Add(() => r.Add("B"));
        s.Add(a);
        s.Remove(() => { });

        s.Dispatch();
        Assert.Equal(new[] { "A", "B", "A" }, r);

        // Taking the oldest A leaves B, A, which runs newest first as A, B. Had the newest been
        // taken, the result would be B, A.
        s.Remove(a);
        r.Clear();
        s.Dispatch();
        Assert.Equal(new[] { "A", "B" }, r);
    }

    /// <summary>
    /// The first dispatch calls both entries and the second only the plain one, giving 3. Although
    /// both hold the same delegate, only the once-entry may be dropped.
    /// </summary>
    [Fact]
    public void Once_listener_called_once_and_plain_copy_stays()
    {
        var s = new Signal<int>();
        var calls = 0;
        Action<int> h = _ => calls++;
        s.Add(h);
        s.AddOnce(h);

        s.Dispatch(0);
        s.Dispatch(0);

        Assert.Equal(3, calls);
        Assert.Equal(1, s.Count);
    }

    /// <summary>
    /// In the added order o1, a, o2, o3, b, the once-entries sit at the start and in the middle.
    /// Dropping them must close the gaps without reordering a and b, and a later c must still count
    /// as the newest. An entry such as "o31" is listener o3 with payload 1.
    /// </summary>
    [Fact]
    public void Once_listeners_among_plain_ones_leave_the_plain_ones_in_order()
    {
        var s = new Signal<string>();
        var r = new List<string>();
        s.AddOnce(p => r.Add("o1" + p));
        s.Add(p => r.Add("a" + p));
        s.AddOnce(p => r.Add("o2" + p));
        s.AddOnce(p => r.Add("o3" + p));
        s.Add(p => r.Add("b" + p));

        s.Dispatch("1");
        s.Dispatch("2");
        s.Add(p => r.Add("c" + p));
        s.Dispatch("3");

        Assert.Equal(new[] { "b1", "o31", "o21", "a1", "o11", "b2", "a2", "c3", "b3", "a3" }, r);
        Assert.Equal(3, s.Count);
    }

    /// <summary>
    /// Covers a list that shrinks to nothing and is dispatched while empty before it is used again.
    /// Each once-listener runs a single time, so the sum is 1 + 10 = 11 despite the extra
    /// dispatches.
    /// </summary>
    [Fact]
    public void A_signal_left_empty_by_its_once_listener_takes_new_ones()
    {
        var s = new Signal();
        var calls = 0;
        s.AddOnce(() => calls++);
        s.Dispatch();
        Assert.Equal(0, s.Count);
        s.Dispatch();
        s.AddOnce(() => calls += 10);
        s.Dispatch();
        s.Dispatch();
        Assert.Equal(11, calls);
    }

    /// <summary>
    /// The once-entry must be retired before its callback runs; otherwise the dispatch inside it
    /// would call it again without end. The plain listener runs twice, first in the nested dispatch
    /// and then in the outer one.
    /// </summary>
    [Fact]
    public void Once_listener_not_called_by_nested_dispatch_from_itself()
    {
        var s = new Signal();
        var calls = 0;
        var plain = 0;
        s.Add(() => plain++);
        s.AddOnce(() => { calls++; s.Dispatch(); });

        s.Dispatch();

        Assert.Equal(1, calls);
        Assert.Equal(2, plain);
    }

    [Fact]
    public void Added_during_dispatch_waits_for_next_dispatch()
    {
        var s = new Signal();
        var r = new List<string>();
        // Lets the listener add N only the first time, so the second dispatch does not grow the
        // list again.
        var once = true;
        s.Add(() =>
        {
            r.Add("A");
            if (once)
            {
                once = false;
                s.Add(() => r.Add("N"));
            }
        });

        s.Dispatch();
        s.Dispatch();

        // Although N is the newest, the first dispatch does not go back for it. The second one
        // calls it ahead of A.
        Assert.Equal(new[] { "A", "N", "A" }, r);
    }

    /// <summary>
    /// When C removes B, the dispatch has still to reach B and A. B must be skipped, and A must be
    /// called exactly once even though an entry above it has gone.
    /// </summary>
    [Fact]
    public void Removal_of_unreached_listener_during_dispatch_skips_it_without_shifting()
    {
        var s = new Signal();
        var r = new List<string>();
        Action a = () => r.Add("A");
        Action b = () => r.Add("B");
        s.Add(a);
        s.Add(b);
        s.Add(() => { r.Add("C"); s.Remove(b); });
        s.Add(() => r.Add("D"));

        s.Dispatch();

        Assert.Equal(new[] { "D", "C", "A" }, r);
        Assert.Equal(3, s.Count);
    }

    /// <summary>
    /// C and B have run when the list is cleared, so A is never reached. The second dispatch finds
    /// nothing to call.
    /// </summary>
    [Fact]
    public void RemoveAll_during_dispatch_stops_the_remaining_calls()
    {
        var s = new Signal();
        var r = new List<string>();
        s.Add(() => r.Add("A"));
        s.Add(() => { r.Add("B"); s.RemoveAll(); });
        s.Add(() => r.Add("C"));

        s.Dispatch();
        s.Dispatch();

        Assert.Equal(new[] { "C", "B" }, r);
        Assert.Equal(0, s.Count);
    }

    [Fact]
    public void Self_removal_keeps_lower_entries()
    {
        var s = new Signal();
        var r = new List<string>();
        s.Add(() => r.Add("A"));
        // Declared before it is assigned because the lambda has to refer to its own delegate in
        // order to remove it.
        Action? self = null;
        self = () => { r.Add("B"); s.Remove(self!); };
        s.Add(self);

        s.Dispatch();
        s.Dispatch();

        // The first dispatch gives B, A: removing the running entry must not make the loop miss
        // the older A. The second gives A alone.
        Assert.Equal(new[] { "B", "A", "A" }, r);
    }

    /// <summary>
    /// The throwing listener is the newest, so the first dispatch ends before O and A. O has not
    /// been called and must therefore remain for the second dispatch. The exception must not leave
    /// the signal in a mid-dispatch state either.
    /// </summary>
    [Fact]
    public void Failing_listener_stops_dispatch_and_signal_stays_usable()
    {
        var s = new Signal();
        var r = new List<string>();
        var fail = true;
        s.Add(() => r.Add("A"));
        s.AddOnce(() => r.Add("O"));
        s.Add(() => { if (fail) { throw new InvalidOperationException(); } });

        Assert.Throws<InvalidOperationException>(() => s.Dispatch());
        fail = false;
        s.Dispatch();

        Assert.Equal(new[] { "O", "A" }, r);
    }

    /// <summary>
    /// Forty listeners adding 2 each give 80; a listener lost while the storage grows would lower
    /// the sum.
    /// </summary>
    [Fact]
    public void Listeners_beyond_initial_capacity_are_all_called()
    {
        var s = new Signal<int>();
        var sum = 0;
        for (var i = 0; i < 40; i++)
        {
            s.Add(v => sum += v);
        }

        s.Dispatch(2);
        Assert.Equal(80, sum);
    }

    // A twin is heard where a forwarding listener added before all others would be: after every listener, once-entries
    // and later additions included, with no place in the listener count.
    [Fact]
    public void A_twin_hears_each_dispatch_after_every_listener_as_the_oldest_listener_would()
    {
        var heard = new List<string>();
        var forwarded = new List<string>();
        var twin = new Signal<int, string>();
        twin.Add((i, t) => heard.Add("V" + i + t));
        // The yardstick: a listener that forwards to this signal, added first to plain, is its
        // oldest and so runs last.
        var reference = new Signal<int, string>();
        reference.Add((i, t) => forwarded.Add("V" + i + t));
        var logical = new Signal<int, string>();
        // The twin has to be joined before the first listener is added.
        logical.ForwardTo(twin);
        var plain = new Signal<int, string>();
        plain.Add(reference.Dispatch);

        // Puts both signals through the same script, starting with a dispatch while no listener
        // has been added, which the twin must hear as well.
        foreach (var (signal, log) in new[] { (logical, heard), (plain, forwarded) })
        {
            signal.Dispatch(0, "e");
            signal.Add((i, t) => log.Add("A" + i + t));
            signal.AddOnce((i, t) => log.Add("O" + i + t));
            signal.Add((i, t) => log.Add("B" + i + t));
            signal.Dispatch(1, "x");
            signal.Dispatch(2, "y");
        }

        Assert.Equal(new[] { "V0e", "B1x", "O1x", "A1x", "V1x", "B2y", "A2y", "V2y" }, heard);
        Assert.Equal(forwarded, heard);
        // Only A and B are counted: the once-entry has been used up and the twin takes no place.
        Assert.Equal(2, logical.Count);
        Assert.Equal(1, twin.Count);
    }

    [Fact]
    public void A_filtered_twin_hears_only_what_the_filter_lets_through_once_the_listeners_are_done()
    {
        var r = new List<string>();
        var asked = 0;
        var shown = new HashSet<int> { 1, 2, 3 };
        var twin = new Signal<int, string>();
        var s = new Signal<int, string>();
        s.ForwardTo(twin, (i, _) => { asked++; return shown.Contains(i); });
        s.Add((i, t) => { r.Add("A" + i + t); if (t == "hide") { shown.Remove(i); } });

        s.Dispatch(1, "x");
        // The twin has no listener yet, so the filter is not asked at all.
        Assert.Equal(0, asked);
        twin.Add((i, t) => r.Add("V" + i + t));
        // The listener takes 2 out of the set before the filter is asked, so the twin does not
        // hear this dispatch. Asking the filter first would let it through.
        s.Dispatch(2, "hide");
        s.Dispatch(3, "y");
        s.Dispatch(4, "z");
        // Drops the filter along with the twin. The new twin has none, so it hears 2 although that
        // number is hidden, and the filter count stays at 3.
        s.RemoveAll();
        s.ForwardTo(twin);
        s.Dispatch(2, "w");

        Assert.Equal(new[] { "A1x", "A2hide", "A3y", "V3y", "A4z", "V2w" }, r);
        Assert.Equal(3, asked);
    }

    /// <summary>
    /// B clears the signal in mid-dispatch, so neither A nor the twin hears that dispatch or the
    /// next. Once cleared, the signal accepts a twin again, and Count is still 0 because a twin is
    /// no listener.
    /// </summary>
    [Fact]
    public void RemoveAll_drops_the_twin_even_during_a_dispatch_and_a_new_twin_may_follow()
    {
        var r = new List<string>();
        var twin = new Signal();
        twin.Add(() => r.Add("V"));
        var s = new Signal();
        s.ForwardTo(twin);
        s.Add(() => r.Add("A"));
        s.Add(() => { r.Add("B"); s.RemoveAll(); });

        s.Dispatch();
        s.Dispatch();
        s.ForwardTo(twin);
        s.Dispatch();

        Assert.Equal(new[] { "B", "V" }, r);
        Assert.Equal(0, s.Count);
    }

    /// <summary>
    /// A second twin is refused, and so is one that comes after a listener. Both raise
    /// InvalidOperationException rather than replace or reorder anything.
    /// </summary>
    [Fact]
    public void A_twin_is_taken_only_before_any_listener_and_only_once()
    {
        var s = new Signal<int>();
        s.ForwardTo(new Signal<int>());
        Assert.Throws<InvalidOperationException>(() => s.ForwardTo(new Signal<int>()));

        var listened = new Signal<int>();
        listened.Add(_ => { });
        Assert.Throws<InvalidOperationException>(() => listened.ForwardTo(new Signal<int>()));
    }

    /// <summary>
    /// The twin is reached only when all listeners have returned, so 123 is never heard. The
    /// failure does not detach it, and the next dispatch arrives as 456.
    /// </summary>
    [Fact]
    public void A_failing_listener_stops_the_dispatch_before_the_twin()
    {
        var r = new List<string>();
        var twin = new Signal<int, int, int>();
        twin.Add((a, b, c) => r.Add("V" + a + b + c));
        var s = new Signal<int, int, int>();
        s.ForwardTo(twin);
        var fail = true;
        s.Add((_, _, _) => { if (fail) { throw new InvalidOperationException(); } });

        Assert.Throws<InvalidOperationException>(() => s.Dispatch(1, 2, 3));
        fail = false;
        s.Dispatch(4, 5, 6);

        Assert.Equal(new[] { "V456" }, r);
    }

    // A twin without listeners of its own passes on to its own twin; every arity hands its payload through.
    [Fact]
    public void Twins_in_a_chain_pass_every_payload_on()
    {
        var got = new List<string>();
        // Each arity is a separate type, so the factory and the ForwardTo call are passed in as
        // delegates. Only the last of the three signals gets a listener, which means the payload
        // has to cross the empty middle one.
        static TSignal Chain<TSignal>(Func<TSignal> make, Action<TSignal, TSignal> join, out TSignal last)
        {
            var first = make();
            var middle = make();
            last = make();
            join(first, middle);
            join(middle, last);
            return first;
        }

        var c0 = Chain(() => new Signal(), (a, b) => a.ForwardTo(b), out var l0);
        l0.Add(() => got.Add("0"));
        c0.Dispatch();
        var c1 = Chain(() => new Signal<int>(), (a, b) => a.ForwardTo(b), out var l1);
        l1.Add(a => got.Add($"{a}"));
        c1.Dispatch(1);
        var c2 = Chain(() => new Signal<int, int>(), (a, b) => a.ForwardTo(b), out var l2);
        l2.Add((a, b) => got.Add($"{a}{b}"));
        c2.Dispatch(1, 2);
        var c3 = Chain(() => new Signal<int, int, int>(), (a, b) => a.ForwardTo(b), out var l3);
        l3.Add((a, b, c) => got.Add($"{a}{b}{c}"));
        c3.Dispatch(1, 2, 3);
        var c4 = Chain(() => new Signal<int, int, int, int>(), (a, b) => a.ForwardTo(b), out var l4);
        l4.Add((a, b, c, d) => got.Add($"{a}{b}{c}{d}"));
        c4.Dispatch(1, 2, 3, 4);
        var c5 = Chain(() => new Signal<int, int, int, int, int>(), (a, b) => a.ForwardTo(b), out var l5);
        l5.Add((a, b, c, d, e) => got.Add($"{a}{b}{c}{d}{e}"));
        c5.Dispatch(1, 2, 3, 4, 5);
        var c6 = Chain(() => new Signal<int, int, int, int, int, int>(), (a, b) => a.ForwardTo(b), out var l6);
        l6.Add((a, b, c, d, e, f) => got.Add($"{a}{b}{c}{d}{e}{f}"));
        c6.Dispatch(1, 2, 3, 4, 5, 6);

        Assert.Equal(new[] { "0", "1", "12", "123", "1234", "12345", "123456" }, got);
    }
}
