/*
 * Checks how AddressableElementsLoader fills placeholder objects with registered templates: one at
 * a time or in parallel, by priority, and past a failure. The nested City builds a host, three
 * templates and an inactive root that carries the loader. A test adds its elements while the root
 * is still inactive, then activates the root and ticks the host to drive the loads. The elements
 * write their names into one shared list, which gives the order of completion.
 */
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Tests.Support;

namespace Brix.Client.Tests.Screens.Framework.Components;

public sealed class AddressableElementsTests
{
    /// <summary>
    /// Notes the owner's name as its content arrives and then lets the base class do the real work.
    /// Order may be null, in which case nothing is noted.
    /// </summary>
    private sealed class RecordingElement : AddressableElement
    {
        public List<string>? Order { get; set; }

        public override void Loaded(SceneObject template)
        {
            Order?.Add(Owner.Name);
            base.Loaded(template);
        }
    }

    private sealed class City
    {
        public City(bool parallel = false)
        {
            // The host comes first because the scene objects are never handed one, yet have to
            // belong to it.
            Host = new EngineHost();
            var holder = new SceneObject("Templates");
            // The holder is inactive so that the templates under it are not live in the scene
            // themselves.
            holder.SetActive(false);
            foreach (var name in new[] { "Tavern", "Forge", "Tower" })
            {
                var template = new SceneObject(name, holder);
                new SceneObject("Roof", template);
                Host.Assets.Register("city/" + name, template);
            }

            Root = new SceneObject("City");
            // The root stays inactive until the test switches it on, so that address, priority and
            // loader mode are all set before the elements wake.
            Root.SetActive(false);
            Loader = Root.AddComponent<AddressableElementsLoader>();
            Loader.ParallelLoad = parallel;
        }

        public EngineHost Host { get; }

        public SceneObject Root { get; }

        public AddressableElementsLoader Loader { get; }

        public List<string> Order { get; } = [];

        public RecordingElement Add(string name, string address, int priority)
        {
            var o = new SceneObject(name, Root);
            var e = o.AddComponent<RecordingElement>();
            e.AssetReference = address;
            e.Priority = priority;
            e.Order = Order;
            return e;
        }
    }

    [Fact]
    public void Elements_load_one_at_a_time_by_priority_then_by_arrival()
    {
        var city = new City();
        city.Add("Low", "city/Tavern", 1);
        city.Add("HighFirst", "city/Forge", 5);
        city.Add("HighSecond", "city/Tower", 5);
        city.Root.SetActive(true);
        city.Host.Tick(1 / 30f);
        // One load at a time: the first has completed on the main thread and the next one is under way.
        Assert.Equal(["HighFirst"], city.Order);
        Assert.True(city.Loader.IsLoading);
        // Three elements minus one finished and one under way leaves only Low waiting. HighFirst
        // went ahead of HighSecond because both have priority 5 and it was added earlier.
        Assert.Equal(1, city.Loader.Queued);
        city.Host.TickFrames(5, 1 / 30f);
        Assert.Equal(["HighFirst", "HighSecond", "Low"], city.Order);
        Assert.False(city.Loader.IsLoading);
    }

    [Fact]
    public void With_parallel_loading_every_element_starts_in_the_same_tick()
    {
        var city = new City(parallel: true);
        var a = city.Add("A", "city/Tavern", 0);
        var b = city.Add("B", "city/Forge", 3);
        city.Root.SetActive(true);
        city.Host.Tick(1 / 30f);
        // Nothing waits after one tick, since both loads have been started. Priority still shows
        // in the order of completion below: B with 3 comes before A with 0, although A was added
        // first.
        Assert.Equal(0, city.Loader.Queued);
        city.Host.Tick(1 / 30f);
        Assert.Equal(["B", "A"], city.Order);
        Assert.True(a.IsLoaded && b.IsLoaded);
        Assert.Equal("Roof", a.Instance!.Children[0].Name);
        Assert.Same(a.Owner, a.Instance.Parent);
    }

    [Fact]
    public void Subscribers_before_the_load_hear_of_it_later_and_after_it_at_once()
    {
        var city = new City();
        var e = city.Add("Tavern", "city/Tavern", 0);
        e.DeactivateAfterLoad = true;
        var early = 0;
        e.LoadCompleted += () => early++;
        city.Root.SetActive(true);
        city.Host.TickFrames(2, 1 / 30f);
        Assert.True(e.IsLoaded);
        Assert.False(e.Instance!.ActiveSelf);
        // The element already counts as loaded after two ticks, but the event comes a little
        // later, within the next 0.2 seconds. Code that needs the content at once should look at
        // IsLoaded.
        Assert.Equal(0, early);
        city.Host.TickSeconds(0.2f, 1 / 30f);
        Assert.Equal(1, early);
        var late = 0;
        e.LoadCompleted += () => late++;
        Assert.Equal(1, late);
    }

    [Fact]
    public void Content_already_in_the_placeholder_counts_as_loaded()
    {
        var city = new City();
        var e = city.Add("Built", "city/Tavern", 0);
        // The child is placed before activation, so the element finds it on waking, takes it as
        // its instance and never asks for the template. Loaded is therefore not called and the
        // order list stays empty.
        new SceneObject("Placed", e.Owner);
        city.Root.SetActive(true);
        city.Host.TickFrames(3, 1 / 30f);
        Assert.True(e.IsLoaded);
        Assert.Equal("Placed", e.Instance!.Name);
        Assert.Empty(city.Order);
        Assert.Equal(0, city.Loader.Queued);
    }

    [Fact]
    public void A_failed_load_is_logged_and_the_rest_of_the_queue_still_loads()
    {
        var city = new City();
        // Priority 9 puts the missing address at the head of the queue, so Forge can load only if
        // the failure releases the loader.
        var missing = city.Add("Missing", "city/Nowhere", 9);
        city.Add("Forge", "city/Forge", 1);
        using var log = new LogCapture("Addressable failed to load");
        city.Root.SetActive(true);
        city.Host.TickFrames(5, 1 / 30f);
        Assert.False(missing.IsLoaded);
        Assert.Contains("city/Nowhere", Assert.Single(log.Entries).Text, StringComparison.Ordinal);
        Assert.Equal(["Forge"], city.Order);
        Assert.False(city.Loader.IsLoading);
    }
}
