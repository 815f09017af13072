namespace Brix.Framework.Tests.Signals;

public class SignalTests
{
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

    [Fact]
    public void Six_payloads_arrive_in_order()
    {
        var s = new Signal<int, int, int, int, int, int>();
        var got = Array.Empty<int>();
        s.Add((a, b, c, d, e, f) => got = new[] { a, b, c, d, e, f });
        s.Dispatch(1, 2, 3, 4, 5, 6);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, got);
    }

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

        s.Remove(a);
        r.Clear();
        s.Dispatch();
        Assert.Equal(new[] { "A", "B" }, r);
    }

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

        Assert.Equal(new[] { "A", "N", "A" }, r);
    }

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
        Action? self = null;
        self = () => { r.Add("B"); s.Remove(self!); };
        s.Add(self);

        s.Dispatch();
        s.Dispatch();

        Assert.Equal(new[] { "B", "A", "A" }, r);
    }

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

    [Fact]
    public void Subject_listeners_hear_only_their_subject_in_the_order_of_all_listeners()
    {
        var s = new Signal<string, int, string, int>();
        var three = new Signal<string, int, int>();
        var r = new List<string>();
        var red = "red";
        var blue = "blue";
        s.Add((who, n, _, _) => r.Add("all:" + who + n));
        s.AddFor(red, (who, n, _, _) => r.Add("red:" + who + n));
        s.Add((who, n, _, _) => r.Add("all2:" + who + n));
        s.AddFor(blue, (who, n, _, _) => r.Add("blue:" + who + n));
        three.AddFor(blue, (who, n, _) => r.Add("three-blue:" + who + n));
        three.Add((who, n, _) => r.Add("three:" + who + n));

        s.Dispatch(red, 1, "", 0);
        s.Dispatch(blue, 2, "", 0);
        s.Dispatch(new string("red"), 3, "", 0);
        three.Dispatch(blue, 4, 0);
        three.Dispatch(red, 5, 0);

        Assert.Equal(
            new[]
            {
                "all2:red1", "red:red1", "all:red1",
                "blue:blue2", "all2:blue2", "all:blue2",
                "all2:red3", "all:red3",
                "three:blue4", "three-blue:blue4",
                "three:red5",
            },
            r);
    }

    [Fact]
    public void A_changed_subject_counts_from_the_next_call_even_within_a_dispatch()
    {
        var s = new Signal<object, int, int>();
        var r = new List<string>();
        var first = new object();
        var second = new object();
        Action<object, int, int> follower = (who, n, _) => r.Add((who == first ? "first" : "second") + n);
        s.AddFor(first, follower);
        s.Add((_, n, _) =>
        {
            if (n == 2)
            {
                s.SetSubject(follower, second);
            }
        });

        s.Dispatch(first, 1, 0);
        s.Dispatch(first, 2, 0);
        s.Dispatch(second, 3, 0);
        s.SetSubject(follower, SignalSubject.None);
        s.Dispatch(first, 4, 0);
        s.Dispatch(second, 5, 0);

        Assert.Equal(new[] { "first1", "second3" }, r);
        Assert.Equal(2, s.Count);
    }

    [Fact]
    public void A_subject_listener_can_be_removed_and_the_cleared_signal_calls_plain_listeners_again()
    {
        var s = new Signal<object, int, int, int>();
        var r = new List<string>();
        var who = new object();
        Action<object, int, int, int> keyed = (_, n, _, _) => r.Add("keyed" + n);
        s.AddFor(who, keyed);
        s.Dispatch(who, 1, 0, 0);
        s.Remove(keyed);
        s.Dispatch(who, 2, 0, 0);
        s.RemoveAll();
        s.Add((_, n, _, _) => r.Add("plain" + n));
        s.Dispatch(new object(), 3, 0, 0);

        Assert.Equal(new[] { "keyed1", "plain3" }, r);
    }
}
