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
}
