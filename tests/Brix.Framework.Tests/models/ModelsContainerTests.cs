
/*
 * Checks the container that takes models through Init, Tick and Dispose, using a ManualFrameClock
 * to set the frame length. Additions and removals wait in a queue that Tick applies after ticking
 * the live entries, so a new entry gets its first frame tick one Tick later. One-second entries
 * share a countdown that starts at zero and shrinks by DeltaTime, and get one extra call when
 * their addition is applied. Small probe classes count calls or write them to a trace.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace Brix.Framework.Tests.Models;

public class ModelsContainerTests
{
    /// <summary>
    /// Takes on every role at once and writes to a list shared between instances, so one trace
    /// shows the order across both models and roles.
    /// </summary>
    private sealed class Model : IQuillModel, ITickable, ITickableOneSecond, IInitializable, IDisposable
    {
        private readonly string _name;
        private readonly List<string> _trace;

        public Model(string name, List<string> trace)
        {
            _name = name;
            _trace = trace;
        }

        /// <summary>
        /// Runs inside Tick after the trace entry, which lets a test change the container while it
        /// is iterating.
        /// </summary>
        public Action? OnTick { get; set; }

        public void Tick()
        {
            _trace.Add("tick " + _name);
            OnTick?.Invoke();
        }

        public void TickOneSecond() => _trace.Add("second " + _name);

        public void Init() => _trace.Add("init " + _name);

        public void Dispose() => _trace.Add("dispose " + _name);
    }

    private sealed class Ticker : ITickable
    {
        public int Ticks;

        public void Tick() => Ticks++;
    }

    private sealed class SecondTicker : ITickableOneSecond
    {
        public int Ticks;

        public void TickOneSecond() => Ticks++;
    }

    /// <summary>
    /// With the default of 0.1 s the beat does not return within the few ticks a test makes, so it
    /// stays out of the traces.
    /// </summary>
    private static (ModelsContainer, ManualFrameClock) Make(float delta = 0.1f)
    {
        var clock = new ManualFrameClock { DeltaTime = delta };
        return (new ModelsContainer(clock), clock);
    }

    [Fact]
    public void AddModel_registers_every_role_and_first_tick_fires_the_beat()
    {
        var trace = new List<string>();
        var (c, _) = Make();
        c.AddModel(new Model("a", trace));
        c.AddModel(new Model("b", trace));

        c.Init();
        // A second Init after a successful one must not initialize the models again.
        c.Init();
        c.Tick();
        c.Tick();
        c.Dispose();
        // After Dispose the container ticks nothing, so this call leaves no trace.
        c.Tick();

        Assert.Equal(
            new[]
            {
                "init a", "init b",
                "second a", "second b", // added one-second tickables tick when their addition is applied
                "tick a", "tick b",
                "dispose a", "dispose b",
            },
            trace);
    }

    [Fact]
    public void Added_then_removed_before_tick_is_never_ticked()
    {
        var (c, _) = Make();
        var t = new Ticker();
        c.AddTickable(t);
        c.RemoveTickable(t);
        // The first Tick would only apply the addition, so a second one is needed to prove that
        // the removal cancelled it.
        c.Tick();
        c.Tick();
        Assert.Equal(0, t.Ticks);
    }

    [Fact]
    public void Removed_and_added_again_stays_live_without_gap()
    {
        var (c, _) = Make();
        var t = new Ticker();
        c.AddTickable(t);
        c.Tick();
        c.Tick();
        // Tick one applied the addition and tick two made the first call. Removing and adding
        // before tick three must cost no frame, giving 2.
        c.RemoveTickable(t);
        c.AddTickable(t);
        c.Tick();
        Assert.Equal(2, t.Ticks);
    }

    [Fact]
    public void Added_twice_is_live_once()
    {
        var (c, _) = Make();
        var t = new Ticker();
        c.AddTickable(t);
        // Were the duplicate kept, the second Tick would call the object twice and the count would
        // be 2.
        c.AddTickable(t);
        c.Tick();
        c.Tick();
        Assert.Equal(1, t.Ticks);
    }

    [Fact]
    public void Changes_during_a_tick_apply_at_fixed_points()
    {
        var trace = new List<string>();
        var (c, _) = Make();
        var a = new Model("a", trace);
        var b = new Model("b", trace);
        var late = new Model("late", trace);
        c.AddTickable(a);
        c.AddTickable(b);
        c.Tick();
        // Drops whatever the setup produced, so the assertion covers only the two ticks below.
        trace.Clear();

        a.OnTick = () =>
        {
            c.RemoveTickable(b); // not reached yet: still ticked this frame
            c.AddTickable(late); // first tick next frame
            // Runs once only; otherwise the next frame would queue the same removal and addition
            // again.
            a.OnTick = null;
        };
        c.Tick();
        c.Tick();

        Assert.Equal(new[] { "tick a", "tick b", "tick a", "tick late" }, trace);
    }

    [Fact]
    public void One_second_beat_with_frames_of_0_4_fires_first_then_every_third_frame()
    {
        // After the beat on frame 1 the countdown reads 1, then 0.6 and 0.2, and falls below zero
        // on frame 4; the same steps lead to frame 7.
        var (c, clock) = Make(0.4f);
        var s = new SecondTicker();
        c.AddTickableOneSecond(s);
        var counts = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            c.Tick();
            counts.Add(s.Ticks);
        }

        // Frame 1: the beat (timer starts at 0) finds no live entry; the addition's own call follows.
        Assert.Equal(new[] { 1, 1, 1, 2, 2, 2, 3 }, counts);
    }

    [Fact]
    public void One_second_tickable_added_mid_second_ticks_next_frame_and_then_on_the_shared_beat()
    {
        var (c, _) = Make(0.4f);
        var first = new SecondTicker();
        c.AddTickableOneSecond(first);
        c.Tick(); // beat, timer = 1
        c.Tick(); // 0.6 left
        var late = new SecondTicker();
        // The next Tick leaves 0.2 s on the countdown, so no beat fires there and the call it
        // makes can only come from the addition.
        c.AddTickableOneSecond(late);
        c.Tick(); // addition applied: first call
        Assert.Equal(1, late.Ticks);
        c.Tick(); // shared beat, less than a second after the first call
        Assert.Equal(2, late.Ticks);
        Assert.Equal(2, first.Ticks);
    }

    [Fact]
    public void Time_scale_zero_stops_the_beat_but_not_frame_ticks()
    {
        // With a DeltaTime of zero the countdown never shrinks after its first beat, so only the
        // call on addition reaches the one-second entry.
        var (c, clock) = Make(0f);
        var s = new SecondTicker();
        var t = new Ticker();
        c.AddTickable(t);
        c.AddTickableOneSecond(s);
        c.Tick(); // the addition's own call
        for (var i = 0; i < 10; i++)
        {
            c.Tick();
        }

        Assert.Equal(1, s.Ticks);
        Assert.Equal(10, t.Ticks);
    }

    [Fact]
    public void RemoveAllTickables_keeps_pending_additions()
    {
        var (c, _) = Make();
        var live = new Ticker();
        var pending = new Ticker();
        c.AddTickable(live);
        c.Tick();
        c.AddTickable(pending);
        // Clears only the live entries. The pending one is applied by the next Tick and ticked by
        // the one after; live never got past its own addition.
        c.RemoveAllTickables();
        c.Tick();
        c.Tick();
        Assert.Equal(0, live.Ticks);
        Assert.Equal(1, pending.Ticks);
    }

    [Fact]
    public void Failing_init_is_repeated_from_the_start()
    {
        var (c, _) = Make();
        var calls = 0;
        var fail = true;
        var trace = new List<string>();
        c.AddInitializable(new Model("a", trace));
        // Throws on the first attempt only. Because Init starts over from the first entry, "init
        // a" appears twice, so an initializable must tolerate being run again after another one
        // failed.
        c.AddInitializable(new ThrowingInit(() => { calls++; if (fail) { throw new InvalidOperationException(); } }));
        Assert.Throws<InvalidOperationException>(() => c.Init());
        fail = false;
        c.Init();
        // Init has now succeeded, so this third call must leave calls at 2.
        c.Init();
        Assert.Equal(new[] { "init a", "init a" }, trace);
        Assert.Equal(2, calls);
    }

    private sealed class ThrowingInit : IInitializable
    {
        private readonly Action _action;

        public ThrowingInit(Action action) => _action = action;

        public void Init() => _action();
    }
}
