using System.Text.Json;
using Brix.Engine.Assets;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>The art under data/assets, read through the engine's asset store by address.</summary>
public sealed class ArtLibrary
{
    private readonly AssetStore _store;
    private readonly Dictionary<string, JsonElement> _json = new(StringComparer.Ordinal);

    public ArtLibrary(EngineHost host, string assetsRoot)
    {
        Root = assetsRoot;
        Host = host;
        _store = host.Assets;
        if (!_store.Contains("index"))
        {
            _store.AddFolder(assetsRoot);
        }
    }

    public AssetStore Store => _store;

    public EngineHost Host { get; }

    /// <summary>The data/assets folder (the credits page reads its Markdown files from there).</summary>
    public string Root { get; }

    /// <summary>A JSON asset by address; throws with the address when it is missing, so a broken gallery says why.</summary>
    public JsonElement Json(string address)
    {
        if (_json.TryGetValue(address, out var cached))
        {
            return cached;
        }

        var text = _store.Load<TextAsset>(address)?.Text ?? throw new InvalidOperationException("art asset " + address + " is missing");
        using var doc = JsonDocument.Parse(text);
        return _json[address] = doc.RootElement.Clone();
    }

    public SpriteAtlas Atlas(string address) =>
        _store.Load<SpriteAtlas>(address) ?? throw new InvalidOperationException("atlas " + address + " is missing");

    public Sprite Sprite(string atlas, string name) =>
        Atlas(atlas).GetSprite(name) ?? throw new InvalidOperationException($"sprite {name} is not in {atlas}");

    /// <summary>A whole image (background layer, map slice) as a sprite.</summary>
    public Sprite Image(string address) =>
        _store.Load<Sprite>(address) ?? throw new InvalidOperationException("image " + address + " is missing");

    public IEnumerable<string> Ids(string indexAddress, string list, string field = "id")
    {
        foreach (var e in Json(indexAddress).GetProperty(list).EnumerateArray())
        {
            yield return e.ValueKind == JsonValueKind.String ? e.GetString()! : e.GetProperty(field).GetString()!;
        }
    }
}
