using Brix.Engine.Assets;
using Brix.Engine.Audio;
using Brix.Engine.Rendering;

namespace Brix.Client.App.Assets;

/// <summary>
/// Sprites by name (looked up in the icon and widget atlases of the asset index, or atlas-qualified as
/// "atlas/Name"), at once or with a ready callback on the next frame; audio clips through the cache.
/// </summary>
public sealed class SimpleAssetModel
{
    private readonly AssetStore _store;
    private readonly EngineAssetsLoaderWithCache _loader;
    private readonly Action<Action> _nextFrame;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private List<string>? _atlases;

    public SimpleAssetModel(AssetStore store, EngineAssetsLoaderWithCache loader, Action<Action> nextFrame)
    {
        _store = store;
        _loader = loader;
        _nextFrame = nextFrame;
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
