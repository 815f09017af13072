using System.Runtime.CompilerServices;
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework.Pools;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The pools of fight views by asset id, one set per host and kept across scenes: unit rigs, weapon views,
/// parallax backgrounds and fight effects. A fight loads its ids into the pools' asset cache before it starts
/// (<see cref="Preload"/>); an id that was not loaded gets its kind's placeholder, named after the id, and a warning.
/// </summary>
public sealed class FightViewPools
{
    private static readonly ConditionalWeakTable<EngineHost, FightViewPools> ByHost = new();

    private readonly EngineHost _host;
    private readonly EngineAssetsLoaderWithCache _cache;
    private readonly Dictionary<Type, IIdPool> _loaders = [];
    private readonly IReadOnlySet<string> _ids;

    private FightViewPools(EngineHost host, ArtLibrary art)
    {
        _host = host;
        _ids = FightViewTemplates.Register(host, art);
        void NextFrame(Action action) => host.MainThread.Post(_ => action(), null);
        _cache = new EngineAssetsLoaderWithCache(host.Assets, NextFrame, ApplicationValidatorToken.Current);
        var holder = new SceneObject("FightViewPools", host.Scenes.PersistentScene);
        Behaviour = holder.AddComponent<PoolsBehaviour>();
        Loader<UnitAnimator>(holder, FightViewTemplates.DummyHero, 101);
        Loader<WeaponView>(holder, FightViewTemplates.DummyWeapon, 31);
        Loader<ParallaxBackground>(holder, FightViewTemplates.DummyBg, 11);
        Loader<FightEffect>(holder, FightViewTemplates.DummyFightEffect, 31);
        Pools = new Pools(Behaviour);
    }

    /// <summary>The pools of the host's fights, made on first use.</summary>
    public static FightViewPools Of(EngineHost host, ArtLibrary art)
    {
        ArgumentNullException.ThrowIfNull(host);
        return ByHost.GetValue(host, h => new FightViewPools(h, art));
    }

    public PoolsBehaviour Behaviour { get; }

    public Pools Pools { get; }

    /// <summary>Loads the ids of fight views into the cache at once; empty ids, repeats and ids of no view are skipped.</summary>
    public int Preload(IEnumerable<string> ids)
    {
        var loaded = 0;
        foreach (var id in ids.Where(i => !string.IsNullOrWhiteSpace(i)).Distinct(StringComparer.Ordinal))
        {
            if (_ids.Contains(id) && _cache.LoadBlocking<SceneObject>(id) != null)
            {
                loaded++;
            }
        }

        return loaded;
    }

    /// <summary>Whether the id's view is in the cache, so acquiring it gives the real view.</summary>
    public bool IsPreloaded(string id) => _cache.GetObjectIfExists<SceneObject>(id) != null;

    /// <summary>Idle instances of the id in the pool of <typeparamref name="T"/>'s kind.</summary>
    public int GetCount<T>(string id)
        where T : Component => _loaders.TryGetValue(typeof(T), out var pool) ? ((ComponentsLoaderWithPool<T>)pool).GetCount(id) : 0;

    /// <summary>Instances of <typeparamref name="T"/>'s kind made from loaded templates so far.</summary>
    public int Created<T>()
        where T : Component => _loaders.TryGetValue(typeof(T), out var pool) ? ((ComponentsLoaderWithPool<T>)pool).Created : 0;

    private void Loader<T>(SceneObject holder, string dummy, int keyCapacity)
        where T : Component
    {
        var loader = new ComponentsLoaderWithPool<T>(PoolStreamTypeComponent.PoolMode.Activation, holder, _cache, _host.Assets.Load<SceneObject>(dummy), keyCapacity);
        Behaviour.RegisterIdPool(typeof(T), loader);
        _loaders[typeof(T)] = loader;
    }
}
