using Brix.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineRenderTexture = Brix.Engine.Rendering.RenderTexture;

namespace Brix.Engine.Raylib.Graphics;

/// <summary>
/// The GPU side of the engine's render textures: made when a camera first draws into one, kept while it is
/// used, freed once the engine releases it. Sprites find them by the render texture's <see cref="Texture"/>.
/// A buffered render texture has a second framebuffer (<see cref="PictureBuffers{T}"/>).
/// </summary>
public sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<EngineRenderTexture, PictureBuffers<RenderTexture2D>> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture, EngineRenderTexture> _byTexture = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineRenderTexture> _released = [];

    public int Count => _targets.Count;

    /// <summary>The framebuffer this frame's pass into the render texture draws into, made on first use. Needs the window's graphics context.</summary>
    public RenderTexture2D Get(EngineRenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var buffers))
        {
            buffers = new PictureBuffers<RenderTexture2D>(Make(texture), texture.Buffered, () => Make(texture));
            _targets[texture] = buffers;
            _byTexture[texture.Texture] = texture;
        }

        return buffers.DrawTarget(texture.Restarts);
    }

    /// <summary>The GPU texture holding the picture frames show of the render texture of <paramref name="texture"/>, if any was drawn.</summary>
    public bool TryGetTexture(Texture texture, out Texture2D drawn)
    {
        if (_byTexture.TryGetValue(texture, out var owner) && !owner.IsReleased && _targets.TryGetValue(owner, out var buffers))
        {
            drawn = buffers.Front.Texture;
            return true;
        }

        drawn = default;
        return false;
    }

    /// <summary>Once per frame, after drawing: buffered pictures drawn in it are shown from the next frame on.</summary>
    public void EndFrame()
    {
        foreach (var buffers in _targets.Values)
        {
            buffers.EndFrame();
        }
    }

    /// <summary>Frees the framebuffers of released render textures (once per frame, after drawing).</summary>
    public void FreeReleased()
    {
        foreach (var (texture, buffers) in _targets)
        {
            if (texture.IsReleased)
            {
                Unload(buffers);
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
        foreach (var buffers in _targets.Values)
        {
            Unload(buffers);
        }

        _targets.Clear();
        _byTexture.Clear();
    }

    private static RenderTexture2D Make(EngineRenderTexture texture)
    {
        var target = RL.LoadRenderTexture(texture.Width, texture.Height);

        // A picture shown one texture pixel per window pixel is copied exactly by nearest sampling; a scaled one is smoothed.
        RL.SetTextureFilter(target.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        RL.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    private static void Unload(PictureBuffers<RenderTexture2D> buffers)
    {
        foreach (var target in buffers.All)
        {
            RL.UnloadRenderTexture(target);
        }
    }
}
