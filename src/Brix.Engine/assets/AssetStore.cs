using Brix.Engine.Audio;
using Brix.Engine.Diagnostics;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;
using Brix.Engine.Text;

namespace Brix.Engine.Assets;

/// <summary>
/// Assets by address (a path under data/assets without its extension, or a name registered in code) and by group.
/// Loaded objects are cached; asynchronous loads complete on the main thread during the next frame. A PNG gives a
/// whole-texture sprite (or its texture), an atlas JSON a <see cref="SpriteAtlas"/>, a WAV an audio clip with its
/// length, OGG/MP3 a streamed clip, TTF/OTF a font, other JSON or TXT a text asset.
/// </summary>
public sealed class AssetStore
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, (Func<object> Load, string[] Groups)> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), object> _handles = [];

    internal AssetStore(EngineHost host) => _host = host;

    public int Count => _entries.Count;

    public bool Contains(string address) => _entries.ContainsKey(address);

    /// <summary>Adds (or replaces) an asset made by code, loaded on first use.</summary>
    public void Register(string address, Func<object> load, params string[] groups)
    {
        _entries[address] = (load, groups);
        _cache.Remove(address);

        // A replaced asset (a screen built again) must not be answered by the handle of the one it replaces.
        foreach (var key in _handles.Keys.Where(k => k.Item1 == address).ToArray())
        {
            _handles.Remove(key);
        }
    }

    /// <summary>Adds an existing object under an address.</summary>
    public void Register(string address, object asset, params string[] groups) => Register(address, () => asset, groups);

    /// <summary>Addresses in a group, in address order.</summary>
    public IReadOnlyList<string> AddressesIn(string group) =>
        _entries.Where(e => e.Value.Groups.Contains(group)).Select(e => e.Key).OrderBy(a => a, StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Registers every known file under <paramref name="root"/> (the data/assets folder): the address is the path
    /// relative to it without extension, the group its first folder. Returns how many were added.
    /// </summary>
    public int AddFolder(string root)
    {
        var full = Path.GetFullPath(root);
        if (!Directory.Exists(full))
        {
            return 0;
        }

        var added = 0;
        foreach (var file in Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(full, file).Replace('\\', '/');
            var ext = Path.GetExtension(relative).ToLowerInvariant();
            var address = relative[..^ext.Length];
            var group = relative.Contains('/') ? relative[..relative.IndexOf('/')] : "";
            Func<object>? load = ext switch
            {
                ".png" => () => LoadPng(file, relative, address),
                ".wav" => () => new AudioClip(address, relative, FileHeaders.WavLength(File.ReadAllBytes(file))
                    ?? throw new FormatException("Not a PCM WAV file: " + relative)),
                ".ogg" or ".mp3" => () => new AudioClip(address, relative, 0, streamed: true),
                ".ttf" or ".otf" => () => new FontAsset(address, relative),
                ".json" => () => LoadJson(file, address),
                ".txt" => () => new TextAsset(address, File.ReadAllText(file)),
                _ => null,
            };
            if (load == null)
            {
                continue;
            }
            // An atlas JSON and its PNG share the address stem; the atlas wins the plain address.
            if (ext == ".png" && _entries.ContainsKey(address))
            {
                continue;
            }

            Register(address, load, group);
            added++;
        }
        return added;
    }

    /// <summary>Loads now; null when the address is unknown, fails to load or is not a <typeparamref name="T"/>.</summary>
    public T? Load<T>(string address) where T : class
    {
        var (result, error) = TryLoad<T>(address);
        if (error != null)
        {
            EngineLog.Warning("Asset " + address + ": " + error);
        }

        return result;
    }

    /// <summary>Loads during the next frame; the same handle is returned for the same address and type.</summary>
    public AssetHandle<T> LoadAsync<T>(string address) where T : class
    {
        if (_handles.TryGetValue((address, typeof(T)), out var existing))
        {
            return (AssetHandle<T>)existing;
        }

        var handle = new AssetHandle<T>(address);
        _handles[(address, typeof(T))] = handle;
        _host.MainThread.Post(_ =>
        {
            var (result, error) = TryLoad<T>(address);
            if (result != null)
            {
                handle.Succeed(result);
            }
            else
            {
                handle.Fail(error ?? "not loaded");
            }
        }, null);
        return handle;
    }

    /// <summary>Loads every asset of a group during the next frame; fails if any of them fails.</summary>
    public AssetHandle<IReadOnlyList<object>> LoadGroupAsync(string group)
    {
        var handle = new AssetHandle<IReadOnlyList<object>>(group);
        _host.MainThread.Post(_ =>
        {
            var results = new List<object>();
            foreach (var address in AddressesIn(group))
            {
                var (result, error) = TryLoad<object>(address);
                if (result == null)
                {
                    handle.Fail(address + ": " + error);
                    return;
                }
                results.Add(result);
            }
            handle.Succeed(results);
        }, null);
        return handle;
    }

    /// <summary>A sprite of an atlas by name, or null.</summary>
    public Sprite? LoadSprite(string atlasAddress, string spriteName) => Load<SpriteAtlas>(atlasAddress)?.GetSprite(spriteName);

    /// <summary>Forgets cached objects so they are loaded again when next asked for (handles keep their results).</summary>
    public void UnloadUnused() => _cache.Clear();

    private (T? Result, string? Error) TryLoad<T>(string address) where T : class
    {
        if (!_cache.TryGetValue(address, out var asset))
        {
            if (!_entries.TryGetValue(address, out var entry))
            {
                return (null, "unknown address");
            }

            try
            {
                asset = entry.Load();
            }
            // Any loader fault fails the load with its reason; an escaping exception would leave an async handle pending forever.
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return (null, e.Message);
            }
            _cache[address] = asset;
        }
        if (asset is T t)
        {
            return (t, null);
        }

        if (typeof(T) == typeof(Texture) && asset is Sprite s)
        {
            return ((T)(object)s.Texture, null);
        }

        if (typeof(T) == typeof(Texture) && asset is SpriteAtlas a)
        {
            return ((T)(object)a.Texture, null);
        }

        return (null, $"is a {asset.GetType().Name}, not a {typeof(T).Name}");
    }

    private static Sprite LoadPng(string file, string relative, string address)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            stream.ReadExactly(header);
        }

        var size = FileHeaders.PngSize(header) ?? throw new FormatException("Not a PNG file: " + relative);
        return Sprite.Whole(address, new Texture(relative, size.Width, size.Height));
    }

    private static object LoadJson(string file, string address)
    {
        var text = File.ReadAllText(file);
        // The art's atlas files carry an image and a sprite list; anything else is plain text.
        if (text.Contains("\"sprites\"", StringComparison.Ordinal) && text.Contains("\"image\"", StringComparison.Ordinal))
        {
            return SpriteAtlas.Parse(address, text);
        }

        return new TextAsset(address, text);
    }
}
