/*
 * Pins down when component callbacks run and in which order. The tests read the Journal of a
 * Recorder, whose entries join a tag and a callback name, as in "r:Update"; giving several
 * recorders one Journal shows the order between components. Created and Enabled come at once on an
 * active object, whereas Start, the updates and ordinary teardown wait for a tick. Each test runs
 * on its own host, because xUnit builds a new class instance for each.
 */
using Brix.Engine.Core;
using Brix.Engine.Diagnostics;
using Brix.Engine.Hosting;

namespace Brix.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void Callbacks_run_in_frame_order_and_first_frame_precedes_first_update()
    {
        // A fixed step equal to the tick length makes exactly one FixedStep fall into the frame.
        _host.Time.FixedDeltaTime = 0.02f;
        var obj = new SceneObject("a");
        var r = obj.AddComponent<Recorder>();
        Assert.Equal(["r:Created", "r:Enabled"], r.Journal);

        _host.Tick(0.02f);
        Assert.Equal(["r:Created", "r:Enabled", "r:Start", "r:FixedStep", "r:Update", "r:LateUpdate"], r.Journal);

        r.Journal.Clear();
        obj.Destroy();
        Assert.True(obj.IsDestroyed);
        Assert.True(r.IsDestroyed);
        Assert.Empty(r.Journal);
        _host.Tick(0.001f);
        // Destroyed objects get no further callbacks, teardown happens at the end of the frame.
        Assert.Equal(["r:Disabled", "r:Destroyed"], r.Journal);
        Assert.Empty(_host.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Creation_waits_for_first_activation_and_cascades_down()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent);
        var r = child.AddComponent<Recorder>();
        // Ticks do not wake a component below an inactive parent: it has not even been told that
        // it was created.
        _host.TickFrames(2);
        Assert.Empty(r.Journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(r.IsActiveAndEnabled);

        parent.SetActive(true);
        Assert.Equal(["r:Created", "r:Enabled"], r.Journal);
        _host.Tick(0.01f);
        Assert.Equal(["r:Created", "r:Enabled", "r:Start", "r:Update", "r:LateUpdate"], r.Journal);

        r.Journal.Clear();
        // Switching off and on again repeats only Disabled and Enabled, both without a tick.
        // Created and Start are not run a second time.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["r:Disabled", "r:Enabled"], r.Journal);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_keeps_its_first_frame_pending()
    {
        var r = new SceneObject("a").AddComponent<Recorder>();
        // Enabled has already run inside AddComponent, so Disabled follows it; Start is still owed
        // and comes in the first tick after enabling.
        r.Enabled = false;
        _host.TickFrames(3);
        Assert.Equal(["r:Created", "r:Enabled", "r:Disabled"], r.Journal);
        r.Enabled = true;
        _host.Tick(0.01f);
        Assert.Equal(["r:Created", "r:Enabled", "r:Disabled", "r:Enabled", "r:Start", "r:Update", "r:LateUpdate"], r.Journal);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame()
    {
        // A fixed step of 10 s keeps FixedStep out of the journal, as the two ticks add up to only
        // 0.02 s.
        _host.Time.FixedDeltaTime = 10;
        var journal = new List<string>();
        var first = new SceneObject("a").AddComponent<Recorder>();
        first.Journal = journal;
        Recorder? added = null;
        first.OnUpdateAction = () =>
        {
            // The action runs on each update, so without this check the second tick would add
            // another component.
            if (added != null)
            {
                return;
            }

            // Journal and Tag are set before AddComponent because Created is recorded during that
            // call.
            added = (Recorder)first.Owner.AddComponent(new Recorder { Journal = journal, Tag = "b" });
        };
        _host.Tick(0.01f);
        Assert.DoesNotContain("b:Update", journal);
        Assert.Contains("b:Created", journal);
        journal.Clear();
        _host.Tick(0.01f);
        // Start comes before the updates of the frame, and each phase passes through both
        // components before the next phase begins.
        Assert.Equal(["b:Start", "r:Update", "b:Update", "r:LateUpdate", "b:LateUpdate"], journal);
    }

    /// <summary>
    /// Throws from both callbacks. Updates is raised before the throw, so it counts the calls that
    /// failed as well.
    /// </summary>
    private sealed class Thrower : Component
    {
        public string Marker { get; set; } = "";

        public int Updates { get; private set; }

        protected override void OnStart() => throw new InvalidOperationException(Marker + " start");

        protected override void OnUpdate()
        {
            Updates++;
            throw new InvalidOperationException(Marker + " update");
        }
    }

    [Fact]
    public void Exceptions_in_callbacks_are_logged_with_stack_and_the_loop_goes_on()
    {
        var marker = Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker);
        var thrower = new SceneObject("t").AddComponent<Thrower>();
        // Has to be set before the first tick, because both messages read it and the log entries
        // are matched by it.
        thrower.Marker = marker;
        var r = new SceneObject("r").AddComponent<Recorder>();
        _host.TickFrames(3);
        Assert.Equal(3, thrower.Updates);
        Assert.Equal(3, r.Journal.Count(j => j == "r:Update"));
        var entries = log.Entries;
        // One failed start and three failed updates: the start is not tried again in later frames.
        Assert.Equal(4, entries.Count);
        Assert.All(entries, e => Assert.Equal(LogKind.Exception, e.Kind));
        Assert.All(entries, e => Assert.Contains(nameof(Thrower), e.StackTrace));
    }

    [Fact]
    public void Destroying_at_once_tears_down_children_and_component_removal_is_deferred()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        var rp = parent.AddComponent<Recorder>();
        child.AddComponent(new Recorder { Journal = rp.Journal, Tag = "c" });
        var extra = (Recorder)child.AddComponent(new Recorder { Tag = "x" });
        extra.Destroy();
        // A destroyed component disappears from GetComponents at once but stays in Components
        // until the end of the tick, hence the count of 2 below.
        Assert.DoesNotContain(extra, child.GetComponents<Recorder>());
        Assert.Equal(2, child.Components.Count(c => c is Recorder));
        _host.Tick(0.01f);
        Assert.Single(child.Components.OfType<Recorder>());
        Assert.Equal(["x:Created", "x:Enabled", "x:Disabled", "x:Destroyed"], extra.Journal);

        rp.Journal.Clear();
        parent.Destroy(now: true);
        // Disabled runs from the parent down to the child, Destroyed from the child up to the
        // parent. With now: true no tick is needed.
        Assert.Equal(["r:Disabled", "c:Disabled", "c:Destroyed", "r:Destroyed"], rp.Journal);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Notices_reach_every_active_enabled_component()
    {
        var a = new SceneObject("a").AddComponent<Recorder>();
        var hidden = new SceneObject("b");
        var b = hidden.AddComponent<Recorder>();
        hidden.SetActive(false);
        b.Journal.Clear();
        _host.NotifyFocus(false);
        _host.NotifyPause(true);
        _host.NotifyLowMemory();
        // Skip(2) passes over Created and Enabled from the setup.
        Assert.Equal(["r:FocusFalse", "r:PauseTrue", "r:LowMemory"], a.Journal.Skip(2));
        Assert.Empty(b.Journal);
    }

    /// <summary>
    /// Switches its own object off while that object is still being activated.
    /// </summary>
    private sealed class SelfHider : Component
    {
        protected override void OnEnabled() => Owner.SetActive(false);
    }

    [Fact]
    public void An_object_hidden_by_its_own_enable_callback_keeps_its_children_inactive()
    {
        var parent = new SceneObject("p");
        parent.SetActive(false);
        parent.AddComponent<SelfHider>();
        var child = new SceneObject("c", parent);
        var r = child.AddComponent<Recorder>();
        // The activation must notice that the parent was switched off on the way, or the child
        // would be created and enabled below an inactive parent.
        parent.SetActive(true);
        Assert.False(parent.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(r.Journal);
    }
}
