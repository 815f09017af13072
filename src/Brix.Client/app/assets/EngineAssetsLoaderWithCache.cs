using Brix.Engine.Assets;

namespace Brix.Client.App.Assets;

/// <summary>
/// Loads assets by id through the engine's asset store and keeps every loaded one for the life of its owner.
/// Every result arrives through a callback (a cached one on the next frame, never during the call); a new request
/// with the same request id silences all earlier ones of that id, and loads without one are always answered. Once
/// the application stops, loads under way are dropped: neither cached nor called back.
/// </summary>
public sealed class EngineAssetsLoaderWithCache
{
    private readonly AssetStore _store;
    private readonly Action<Action> _nextFrame;
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _requestGenerations = new(StringComparer.Ordinal);
    private readonly IApplicationValidatorToken? _token;

    /// <param name="nextFrame">Runs an action on the next frame (the engine's main-thread queue).</param>
    /// <param name="token">The run's stop flag; without one, loads are never dropped.</param>
    public EngineAssetsLoaderWithCache(AssetStore store, Action<Action> nextFrame, IApplicationValidatorToken? token = null)
    {
        _store = store;
        _nextFrame = nextFrame;
        _token = token;
    }

    public int CachedCount => _cache.Count;

    /// <summary>Loads the asset; <paramref name="callback"/> gets it, or null with the reason when it failed.</summary>
    public void LoadAsync<T>(string id, string requestId, Action<T?, string?> callback)
        where T : class
    {
        var generation = NextGeneration(requestId);
        bool Current() => string.IsNullOrEmpty(requestId) || _requestGenerations[requestId] == generation;
        var key = typeof(T).Name + ":" + id;
        if (_cache.TryGetValue(key, out var cached))
        {
            _nextFrame(() =>
            {
                if (Current())
                {
                    callback(cached as T, null);
                }
            });
            return;
        }

        var handle = _store.LoadAsync<T>(id);
        handle.Completed += h =>
        {
            if (_token is { IsInvalid: true })
            {
                return;
            }

            if (h.Status == AssetStatus.Succeeded && h.Result != null)
            {
                _cache[key] = h.Result;
            }

            if (Current())
            {
                callback(h.Result, h.Status == AssetStatus.Succeeded ? null : "Addressable failed to load: " + h);
            }
        };
    }

    /// <summary>The asset if it is cached as a <typeparamref name="T"/>; null otherwise (nothing is loaded).</summary>
    public T? GetObjectIfExists<T>(string id)
        where T : class => _cache.TryGetValue(typeof(T).Name + ":" + id, out var cached) ? cached as T : null;

    /// <summary>The cached asset, or the store's at once (cached from then on); null when there is none.</summary>
    public T? LoadBlocking<T>(string id)
        where T : class
    {
        var key = typeof(T).Name + ":" + id;
        if (_cache.TryGetValue(key, out var cached))
        {
            return cached as T;
        }

        var asset = _store.Load<T>(id);
        if (asset != null)
        {
            _cache[key] = asset;
        }

        return asset;
    }

    // Loads without a request id belong to no caller that could supersede them: each one is answered.
    private int NextGeneration(string requestId)
    {
        if (string.IsNullOrEmpty(requestId))
        {
            return 0;
        }

        var next = _requestGenerations.GetValueOrDefault(requestId) + 1;
        _requestGenerations[requestId] = next;
        return next;
    }
}
