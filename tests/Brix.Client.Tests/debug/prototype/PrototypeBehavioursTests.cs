/*
 * Drives three debug behaviours on a bare engine host and checks what they do to the objects they
 * are pointed at. Each test takes a fresh host and root object from Bare, adds one behaviour to
 * the root, fills its fields and then ticks the host by hand. Time moves only in those ticks, so
 * the delays can be checked exactly.
 */
using Brix.Client.Debug.Prototype;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.Debug.Prototype;

[Collection("Shell")]
public sealed class PrototypeBehavioursTests
{
    private static (EngineHost Host, SceneObject Root) Bare()
    {
        var host = new EngineHost();
        host.MakeCurrent();
        host.Scenes.Register("Test", _ => { });
        return (host, new SceneObject("Root", host.Scenes.Load("Test"), rect: true));
    }

    [Fact]
    public void Delayed_showing_waits_its_delay_both_start_flags_only_show_and_a_toggle_flips_each_object()
    {
        var (host, root) = Bare();
        var a = new SceneObject("A", root, rect: true);
        var b = new SceneObject("B", root, rect: true);
        a.SetActive(false);
        b.SetActive(false);
        var fake = root.AddComponent<FakeEnable>();
        (fake.Delay, fake.EnableOnStart, fake.DisableOnStart, fake.Objects) = (0.5f, true, true, [a, b, null]);

        // Three ticks of 0.1 s reach 0.3 s, short of the 0.5 s delay; the next four reach 0.7 s,
        // past it.
        host.TickFrames(3, 0.1f);
        Assert.False(a.ActiveSelf);
        host.TickFrames(4, 0.1f);
        Assert.True(a.ActiveSelf && b.ActiveSelf);

        b.SetActive(false);
        fake.Delay = 0;
        // A is shown and B was hidden by hand, so flipping each object gives (false, true), where
        // setting one common state would leave them equal. The null entry in Objects must be
        // passed over.
        fake.__Toggle();
        host.TickFrames(2, 0.1f);
        Assert.Equal((false, true), (a.ActiveSelf, b.ActiveSelf));
    }

    [Fact]
    public void A_checked_control_acts_only_while_its_object_is_in_the_asked_state()
    {
        var (host, root) = Bare();
        var shown = new SceneObject("Shown", root, rect: true);
        var check = new SceneObject("Check", root, rect: true);
        var fake = root.AddComponent<FakeEnableWithCheck>();
        (fake.Objects, fake.UseIf, fake.ObjectToCheck, fake.StateOfObject) = ([shown], true, check, false);
        host.Tick(0.1f);

        // The checked object is still active while the asked state is inactive, so this call must
        // change nothing.
        fake.__Disable();
        Assert.True(shown.ActiveSelf);
        check.SetActive(false);
        fake.__Disable();
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void Template_copies_go_in_and_out_at_the_chosen_end_and_an_empty_container_loses_nothing()
    {
        var (host, root) = Bare();
        var container = new SceneObject("Container", root, rect: true);
        var template = new SceneObject("Item", root, rect: true);
        var fake = root.AddComponent<FakePrefabs>();
        (fake.Prefab, fake.Container, fake.AtEnd) = (template, container.Rect, false);
        host.Tick(0.1f);

        // Removing from the empty container must not throw, nor spoil the add that follows.
        fake.__Remove();
        new SceneObject("Old", container, rect: true);
        fake.__Add();
        Assert.Equal(["Item", "Old"], container.Children.Select(c => c.Name.Replace("(Clone)", "", StringComparison.Ordinal)));
        fake.AtEnd = true;
        fake.__Remove();
        Assert.Equal(["Item"], container.Children.Select(c => c.Name.Replace("(Clone)", "", StringComparison.Ordinal)));
    }
}
