using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Graphics;

/// <summary>
/// Image files under data/assets, each loaded into a texture once and kept. A missing or unreadable file, or a
/// name outside the assets folder, gives null (drawn as nothing) and one warning.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly AssetPaths _assets;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly ImageReadAhead? _readAhead;

    /// <param name="readAhead">Images decoded ahead, taken instead of reading their files; disposed with the cache.</param>
    public TextureCache(AssetPaths assets, ImageReadAhead? readAhead = null)
    {
        _assets = assets;
        _readAhead = readAhead;
    }

    public int Count => _textures.Count;

    /// <summary>The texture of an asset name such as "sprites/ui.png". Needs the window's graphics context.</summary>
    public Texture2D? Get(string name)
    {
        if (_textures.TryGetValue(name, out var cached))
        {
            return cached;
        }

        Texture2D? texture = null;
        var path = _assets.Resolve(name);
        if (path == null)
        {
            BackendLog.WarnOnce($"texture {name} is outside data/assets; not loaded");
        }
        else if (!File.Exists(path))
        {
            BackendLog.WarnOnce($"texture {name} is missing");
        }
        else
        {
            var loaded = Load(name, path);
            if (RL.IsTextureValid(loaded))
            {
                RL.SetTextureFilter(loaded, TextureFilter.Bilinear);

                // Filtering at an image's edge must not blend in the opposite edge: a layer with a clear top row
                // drawn larger than its file would otherwise show its bottom row as a line along its top.
                RL.SetTextureWrap(loaded, TextureWrap.Clamp);
                texture = loaded;
            }
            else
            {
                BackendLog.WarnOnce($"texture {name} could not be read");
            }
        }
        _textures[name] = texture;
        return texture;
    }

    private Texture2D Load(string name, string path)
    {
        if (_readAhead == null || !_readAhead.TryTake(name, out var image))
        {
            return RL.LoadTexture(path);
        }

        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        return texture;
    }

    public void Dispose()
    {
        _readAhead?.Dispose();
        foreach (var t in _textures.Values)
        {
            if (t is { } texture)
            {
                RL.UnloadTexture(texture);
            }
        }
        _textures.Clear();
    }
}
