/*
 * Exercises three ways of pooling components: by type behind the Pools facade, by asset id in a
 * loader with a pool, and by template name in an IdPool. Make builds the facade over a behaviour
 * with two templates, and Loader builds the id loader over one weapon prefab, one text asset and a
 * dummy weapon. The routing test joins the two through RegisterIdPool, after which requests for
 * that component type go to the loader. Tests of delayed returns and asynchronous loads tick the
 * host before they look at the result.
 */
using System.Numerics;
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework.Pools;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Tests.Support;
using QuillMoor.Pooler;
using PoolsFacade = Brix.Client.Screens.Framework.Pools.Pools;

namespace Brix.Client.Tests.Screens.Framework.Pools;

public sealed class PoolsTests
{
    public sealed class Icon : Component
    {
    }

    public sealed class Badge : Component
    {
    }

    /// <summary>
    /// Has no template in Make, so it serves as the unknown type for the facade, and as the kind
    /// fetched by id or name in the other tests.
    /// </summary>
    public sealed class Weapon : Component
    {
    }

    private static (EngineHost Host, PoolsBehaviour Behaviour, PoolsFacade Pools, SceneObject Screen) Make()
    {
        var host = new EngineHost();
        var holder = new SceneObject("Templates");
        holder.SetActive(false);
        var icon = new SceneObject("HeroIcon", holder).AddComponent<Icon>();
        var badge = new SceneObject("Badge", holder).AddComponent<Badge>();
        var root = new SceneObject("Pools");
        // The object stays inactive until Templates is set, so whatever the behaviour runs on
        // activation finds both templates in place.
        root.SetActive(false);
        var behaviour = root.AddComponent<PoolsBehaviour>();
        behaviour.Templates = [icon, badge];
        root.SetActive(true);
        var screen = new SceneObject("Screen");
        // Off the origin, so a local position of zero under the screen cannot be mistaken for a
        // world position of zero.
        screen.Transform.LocalPosition = new Vector3(300, 200, 0);
        return (host, behaviour, new PoolsFacade(behaviour), screen);
    }

    [Fact]
    public void An_icon_comes_placed_under_its_parent_and_goes_back_parked_under_the_pools()
    {
        var (_, behaviour, pools, screen) = Make();
        var icon = pools.Acquire<Icon>(screen, changeParent: true)!;
        Assert.Same(screen, icon.Owner.Parent);
        Assert.Equal("HeroIcon", icon.Owner.Name);
        Assert.Equal(Vector3.Zero, icon.Transform.LocalPosition);
        Assert.Equal(Vector3.One, icon.Transform.LocalScale);
        Assert.Equal(0, icon.Transform.LocalRotation);

        // Going back moves the icon under the pools object at a world Y of 5000. The count of 1 is
        // this icon alone, so the next Acquire has to hand out the same instance.
        pools.Return(icon, changeParent: true);
        Assert.Same(behaviour.Owner, icon.Owner.Parent);
        Assert.Equal(5000, icon.Transform.Position.Y);
        Assert.Equal(1, pools.GetCount<Icon>());
        Assert.Same(icon, pools.Acquire<Icon>(screen, true));
    }

    [Fact]
    public void Counts_grow_with_returns_and_unknown_types_fail_with_the_missing_key()
    {
        var (_, _, pools, screen) = Make();
        // ToList runs all 32 acquires before the first return. Left lazy, the loop would return
        // each badge before asking for the next, and one instance could serve every request.
        var badges = Enumerable.Range(0, 32).Select(_ => pools.Acquire<Badge>(screen, false)!).ToList();
        foreach (var b in badges)
        {
            pools.Return(b, false);
        }

        Assert.True(pools.GetCount<Badge>() >= 32);
        // A type without a pool fails differently by call: counting and filling throw
        // KeyNotFoundException, while acquiring by id throws InvalidOperationException with the
        // type and the id in its message.
        Assert.Throws<KeyNotFoundException>(() => pools.GetCount<Weapon>());
        Assert.Throws<KeyNotFoundException>(() => pools.FillPool<Weapon>(3));
        Assert.Throws<InvalidOperationException>(() => pools.Acquire<Weapon>("Sword"));
        Assert.Equal("Pools doesn't have Weapon for Sword", Assert.Throws<InvalidOperationException>(() => pools.Acquire<Weapon>("Sword")).Message);
    }

    [Fact]
    public void Delayed_returns_come_half_a_second_apart_and_clearing_cancels_the_rest()
    {
        var (host, _, pools, screen) = Make();
        var icons = Enumerable.Range(0, 3).Select(_ => pools.Acquire<Icon>(screen, true)!).ToList();
        // The first icon goes back within the first 0.1 second tick and the second within the next
        // 0.5 seconds, so the counts read 1 and then 2.
        pools.ReturnDelayed(icons, changeParent: true);
        host.Tick(0.1f);
        Assert.Equal(1, pools.GetCount<Icon>());
        host.TickSeconds(0.5f, 0.1f);
        Assert.Equal(2, pools.GetCount<Icon>());
        // Drops the two waiting icons and the pending third return. The 2 seconds that follow
        // would have been enough for that return, yet the third icon stays under the screen.
        pools.Clear();
        host.TickSeconds(2, 0.1f);
        Assert.Equal(0, pools.GetCount<Icon>());
        Assert.Same(screen, icons[2].Owner.Parent);
    }

    [Fact]
    public void After_disposal_the_facade_does_nothing()
    {
        var (_, behaviour, pools, screen) = Make();
        var icon = pools.Acquire<Icon>(screen, true)!;
        // Disposing the facade disposes the behaviour as well. From then on both ignore returns,
        // Acquire gives null instead of throwing, the count is 0, and an icon still handed out
        // stays under its parent.
        pools.Dispose();
        pools.Return(icon, true);
        behaviour.Return(icon, true);
        Assert.True(behaviour.IsDisposed);
        Assert.Null(pools.Acquire<Icon>(screen, true));
        Assert.Equal(0, pools.GetCount<Icon>());
        Assert.Same(screen, icon.Owner.Parent);
    }

    private static (EngineHost Host, ComponentsLoaderWithPool<Weapon> Loader, SceneObject Container) Loader()
    {
        var host = new EngineHost();
        var holder = new SceneObject("Assets");
        holder.SetActive(false);
        var sword = new SceneObject("Sword", holder);
        sword.AddComponent<Weapon>();
        host.Assets.Register("Sword", sword);
        host.Assets.Register("Notes", "just text");
        var dummy = new SceneObject("DummyWeapon", holder);
        dummy.AddComponent<Weapon>();
        var container = new SceneObject("Container");
        // Cache callbacks are posted to the host's main thread, so a test sees a loaded result
        // only after it has ticked this host.
        var cache = new EngineAssetsLoaderWithCache(host.Assets, a => host.MainThread.Post(_ => a(), null));
        var loader = new ComponentsLoaderWithPool<Weapon>(PoolStreamTypeComponent.PoolMode.Activation, container, cache, dummy, 31);
        return (host, loader, container);
    }

    /// <summary>
    /// Acquire does not load anything: Sword is registered but not yet loaded, so the caller gets a
    /// copy of the dummy, marked with DummyBehaviour, and one log entry. Destroying it on return
    /// keeps a placeholder from being handed out later as a real sword. An empty id gives null.
    /// </summary>
    [Fact]
    public void An_id_not_loaded_first_gets_a_placeholder_named_after_it_that_is_destroyed_on_return()
    {
        var (_, loader, _) = Loader();
        using var log = new LogCapture("ComponentsPool Weapon");
        var weapon = loader.Acquire("Sword")!;
        Assert.Equal("Sword", weapon.Owner.Name);
        Assert.NotNull(weapon.Owner.GetComponent<DummyBehaviour>());
        Assert.Equal("ComponentsPool Weapon: asset Sword was not preloaded !", Assert.Single(log.Entries).Text);
        loader.Return(weapon);
        Assert.True(weapon.IsDestroyed);
        Assert.Null(loader.Acquire(""));
    }

    [Fact]
    public void A_loaded_id_is_reused_after_its_return()
    {
        var (host, loader, container) = Loader();
        Weapon? first = null;
        loader.AcquireAsync("Sword", (_, w) => first = w);
        host.TickFrames(3, 1 / 30f);
        Assert.NotNull(first);
        Assert.Null(first.Owner.GetComponent<DummyBehaviour>());
        // In Activation mode a return switches the instance off and keeps it under the container,
        // and the next Acquire for the same id switches it on again.
        loader.Return(first);
        Assert.False(first.Owner.ActiveSelf);
        Assert.Same(container, first.Owner.Parent);
        var again = loader.Acquire("Sword");
        Assert.Same(first, again);
        Assert.True(again!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_loaded_asset_that_is_no_template_gives_a_placeholder_and_a_warning()
    {
        var (_, loader, _) = Loader();
        // Counts as loading Notes, so Acquire gets past the preload check and stops at the missing
        // Weapon component. The warning differs from the one for an unloaded id, but the caller
        // still gets a placeholder named after the id.
        loader.SetPrefab("Notes", new SceneObject("NoWeapon"));
        using var log = new LogCapture("ComponentsPool Weapon");
        var weapon = loader.Acquire("Notes");
        Assert.Equal("Notes", weapon!.Owner.Name);
        Assert.Equal("ComponentsPool Weapon: asset Notes is missing component !", Assert.Single(log.Entries).Text);
    }

    [Fact]
    public void The_facade_sends_an_id_kind_to_its_own_pool_only()
    {
        var (_, behaviour, pools, _) = Make();
        // Make and Loader each create a host. Only the loader's is ticked below, because its load
        // callbacks are posted there.
        var (host, loader, _) = Loader();
        behaviour.RegisterIdPool(typeof(Weapon), loader);
        Weapon? sword = null;
        pools.AcquireAsync<Weapon>("Sword", (_, w) => sword = w);
        host.TickFrames(2, 1 / 30f);
        Assert.NotNull(sword);
        pools.Return(sword, true);
        Assert.Same(sword, pools.Acquire<Weapon>("Sword"));
        Assert.Throws<KeyNotFoundException>(() => pools.GetCount<Weapon>()); // never queued in the type pool
    }

    [Fact]
    public void An_id_pool_hands_out_templates_by_name()
    {
        _ = new EngineHost();
        var holder = new SceneObject("Templates");
        holder.SetActive(false);
        var fire = new SceneObject("FireBurst", holder).AddComponent<Weapon>();
        var o = new SceneObject("Effects");
        o.SetActive(false);
        var pool = o.AddComponent<WeaponIdPool>();
        pool.Templates = [fire];
        o.SetActive(true);
        var burst = pool.Acquire("FireBurst")!;
        Assert.Equal("FireBurst", burst.Owner.Name);
        pool.Return(burst);
        Assert.Same(burst, pool.Acquire("FireBurst"));
        using var log = new LogCapture("IdPool");
        // An unknown name gives null and one log entry, where the loader would give a placeholder
        // and the facade would throw.
        Assert.Null(pool.Acquire("IceBurst"));
        Assert.Equal("IdPool: Missing template for: IceBurst", Assert.Single(log.Entries).Text);
    }

    public sealed class WeaponIdPool : IdPool<Weapon>
    {
    }
}
