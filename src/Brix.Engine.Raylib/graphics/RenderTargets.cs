using Brix.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineRenderTexture = Brix.Engine.Rendering.RenderTexture;

namespace Brix.Engine.Raylib.Graphics;

/// <summary>
/// The GPU side of the engine's render textures: made when a camera first draws into one, kept while it is
/// used, freed once the engine releases it. Sprites find them by the render texture's <see cref="Texture"/>.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<EngineRenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, EngineRenderTexture> _byTexture = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineRenderTexture> _released = [];

    public int Count => _targets.Count;

    /// <summary>The framebuffer of a render texture, made on first use. Needs the window's graphics context.</summary>
    public RenderTexture2D Get(EngineRenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var target))
        {
            return target;
        }

        target = RL.LoadRenderTexture(texture.Width, texture.Height);

        // A picture shown one texture pixel per window pixel is copied exactly by nearest sampling; a scaled one is smoothed.
        RL.SetTextureFilter(target.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        RL.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _targets[texture] = target;
        _byTexture[texture.Texture] = texture;
        return target;
    }

    /// <summary>The GPU texture holding what was drawn into the render texture of <paramref name="texture"/>, if any was.</summary>
    public bool TryGetTexture(Texture texture, out Texture2D drawn)
    {
        if (_byTexture.TryGetValue(texture, out var owner) && !owner.IsReleased && _targets.TryGetValue(owner, out var target))
        {
            drawn = target.Texture;
            return true;
        }

        drawn = default;
        return false;
    }

    /// <summary>Frees the framebuffers of released render textures (once per frame, after drawing).</summary>
    public void FreeReleased()
    {
        foreach (var (texture, target) in _targets)
        {
            if (texture.IsReleased)
            {
                RL.UnloadRenderTexture(target);
                _released.Add(texture);
            }
        }

        foreach (var texture in _released)
        {
            _targets.Remove(texture);
            _byTexture.Remove(texture.Texture);
        }

        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var target in _targets.Values)
        {
            RL.UnloadRenderTexture(target);
        }

        _targets.Clear();
        _byTexture.Clear();
    }
}
