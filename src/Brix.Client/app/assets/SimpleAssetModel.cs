using Brix.Engine.Animation;
using Brix.Engine.Assets;
using Brix.Engine.Audio;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using QuillMoor.Common;

namespace Brix.Client.App.Assets;

/// <summary>
/// Sprites by name (looked up in the icon and widget atlases of the asset index, or atlas-qualified as
/// "atlas/Name"), at once or with a ready callback on the next frame; animator templates (the animator on a template
/// object loaded by address, which screens copy) and materials by address, at once or (animators) with a ready event;
/// audio clips through the cache. What failed to load stays cached as nothing, so it is asked for once.
/// </summary>
public sealed class SimpleAssetModel : IDisposable
{
    /// <summary>The address of the desaturating material that greys locked and unavailable things.</summary>
    public const string GrayscaleMaterial = "GrayscaleSprite";

    private readonly AssetStore _store;
    private readonly EngineAssetsLoaderWithCache _loader;
    private readonly Action<Action> _nextFrame;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Animator?> _animators = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material?> _materials = new(StringComparer.Ordinal);
    private readonly HashSet<string> _animatorRequests = new(StringComparer.Ordinal);
    private EventAggregator? _events;
    private List<string>? _atlases;

    public SimpleAssetModel(AssetStore store, EngineAssetsLoaderWithCache loader, Action<Action> nextFrame)
    {
        _store = store;
        _loader = loader;
        _nextFrame = nextFrame;

        // The engine's own material is addressable like any other.
        if (!store.Contains(Material.Greyscale.Name))
        {
            store.Register(Material.Greyscale.Name, Material.Greyscale);
        }
    }

    /// <summary>A model over the host's asset store whose ready callbacks run on the host's next frame.</summary>
    public static SimpleAssetModel ForHost(Brix.Engine.Hosting.EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        void NextFrame(Action action) => host.MainThread.Post(_ => action(), null);
        return new SimpleAssetModel(host.Assets, new EngineAssetsLoaderWithCache(host.Assets, NextFrame), NextFrame);
    }

    /// <summary>A sprite was looked up after <see cref="GetSpriteAsync"/>; null when no atlas has it.</summary>
    public event Action<string, Sprite?>? OnSpriteReadyEvent;

    /// <summary>The sprite of that name; null (and a warning once) when no atlas has it.</summary>
    public Sprite? GetSprite(string name)
    {
        if (_sprites.TryGetValue(name, out var known))
        {
            return known;
        }

        var sprite = Find(name);
        if (sprite == null)
        {
            Log.Warning("Sprite not found: " + name);
        }

        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Looks the sprite up and reports it on the next frame through <see cref="OnSpriteReadyEvent"/>.</summary>
    public void GetSpriteAsync(string name) => _nextFrame(() => OnSpriteReadyEvent?.Invoke(name, GetSprite(name)));

    /// <summary>An animator template is available (or was already) after <see cref="RequestAnimator"/>; null when it failed.</summary>
    public event Action<string, Animator?>? OnAnimatorReadyEvent;

    /// <summary>Answers <see cref="AnimatorAssetRequestEvent"/>s raised on the presentation's aggregator.</summary>
    public void Listen(EventAggregator events)
    {
        _events = events;
        events.Register<AnimatorAssetRequestEvent>(OnAnimatorAssetRequest);
    }

    /// <summary>The cached animator template, or null after starting its load (<see cref="OnAnimatorReadyEvent"/> follows).</summary>
    public Animator? GetAnimator(string id)
    {
        if (_animators.TryGetValue(id, out var cached))
        {
            return cached;
        }

        RequestAnimator(id);
        return null;
    }

    /// <summary>The animator template, loaded at once when not cached; null (cached as such) when there is none.</summary>
    public Animator? GetAnimatorBlocking(string id)
    {
        if (!_animators.TryGetValue(id, out var cached))
        {
            cached = _store.Load<SceneObject>(id)?.GetComponent<Animator>();
            _animators[id] = cached;
        }

        return cached;
    }

    /// <summary>
    /// Raises <see cref="OnAnimatorReadyEvent"/> at once for a cached template; otherwise loads it in the background
    /// and raises the event when it arrives. A load already under way is not started twice.
    /// </summary>
    public void RequestAnimator(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        if (_animators.TryGetValue(id, out var cached))
        {
            OnAnimatorReadyEvent?.Invoke(id, cached);
            return;
        }

        if (!_animatorRequests.Add(id))
        {
            return;
        }

        _store.LoadAsync<SceneObject>(id).Completed += h =>
        {
            _animatorRequests.Remove(id);
            var loaded = h.Result?.GetComponent<Animator>();
            if (_animators.TryGetValue(id, out var existing))
            {
                Log.Warning("Animator " + id + " already loaded...");
                loaded = existing;
            }
            else
            {
                _animators[id] = loaded;
            }

            OnAnimatorReadyEvent?.Invoke(id, loaded);
        };
    }

    /// <summary>The material of that address (<see cref="GrayscaleMaterial"/>), loaded at once when not cached; null when there is none.</summary>
    public Material? GetMaterialBlocking(string id)
    {
        if (!_materials.TryGetValue(id, out var cached))
        {
            cached = _store.Load<Material>(id);
            _materials[id] = cached;
        }

        return cached;
    }

    /// <summary>Forgets every cached sprite, animator and material and stops answering animator requests.</summary>
    public void Dispose()
    {
        _events?.Unregister<AnimatorAssetRequestEvent>(OnAnimatorAssetRequest);
        _events = null;
        _sprites.Clear();
        _animators.Clear();
        _materials.Clear();
        _animatorRequests.Clear();
    }

    private void OnAnimatorAssetRequest(AnimatorAssetRequestEvent e) => RequestAnimator(e.AssetId);

    public Sprite? GetSprite(string atlas, string name) => _loader.LoadBlocking<SpriteAtlas>(atlas)?.GetSprite(name);

    public void GetAudioClip(string id, string requestId, Action<AudioClip?, string?> callback) => _loader.LoadAsync(id, requestId, callback);

    private Sprite? Find(string name)
    {
        var slash = name.LastIndexOf('/');
        if (slash > 0)
        {
            return GetSprite(name[..slash], name[(slash + 1)..]);
        }

        foreach (var atlas in Atlases())
        {
            var sprite = _loader.LoadBlocking<SpriteAtlas>(atlas)?.GetSprite(name);
            if (sprite != null)
            {
                return sprite;
            }
        }

        return null;
    }

    private List<string> Atlases()
    {
        if (_atlases != null)
        {
            return _atlases;
        }

        _atlases = [];
        var index = _store.Load<TextAsset>("index")?.Text;
        if (index == null)
        {
            return _atlases;
        }

        using var doc = System.Text.Json.JsonDocument.Parse(index);
        foreach (var asset in doc.RootElement.GetProperty("assets").EnumerateObject())
        {
            if (asset.Value.TryGetProperty("kind", out var kind) && kind.GetString() == "atlas"
                && (asset.Name.StartsWith("icons/", StringComparison.Ordinal) || asset.Name.StartsWith("ui/", StringComparison.Ordinal)))
            {
                _atlases.Add(asset.Name);
            }
        }

        return _atlases;
    }
}
