using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Rendering;

namespace Brix.Engine.Raylib.Render;

/// <summary>
/// Finds the GPU texture and texture coordinates of a sprite: generated sprites on the shared atlas, file sprites
/// in the <see cref="TextureCache"/>, pictures drawn by cameras in <see cref="RenderTargets"/>. No sprite means flat colour (the skin's white block).
/// </summary>
public sealed class SpriteTextures
{
    private readonly TextureCache _files;
    private readonly SkinAtlas _skin;
    private readonly RenderTargets _targets;

    public SpriteTextures(TextureCache files, SkinAtlas skin, RenderTargets targets)
    {
        _files = files;
        _skin = skin;
        _targets = targets;
    }

    /// <summary>
    /// The texture of a sprite and the texture coordinates of its region: u0/v0 at the region's left/top,
    /// du/dv per sprite pixel. False when the sprite's file cannot be drawn.
    /// </summary>
    public bool TryResolve(Sprite? sprite, out uint texture, out float u0, out float v0, out float du, out float dv)
    {
        sprite ??= _skin.White;
        var atlas = _skin.Atlas;
        if (_skin.TryGetRegion(sprite.Texture, out var region))
        {
            var inv = 1f / atlas.PageSize;
            texture = atlas.Texture(region.Page).Id;
            u0 = (region.X + sprite.Region.X) * inv;
            v0 = (region.Y + sprite.Region.Y) * inv;
            du = dv = inv;
            return true;
        }
        if (string.IsNullOrEmpty(sprite.Texture.Path) && _targets.TryGetTexture(sprite.Texture, out var drawn))
        {
            // A framebuffer's rows run from the bottom: the picture's top row is at v = 1.
            texture = drawn.Id;
            du = 1f / drawn.Width;
            dv = -1f / drawn.Height;
            u0 = sprite.Region.X * du;
            v0 = 1 + sprite.Region.Y * dv;
            return true;
        }

        var loaded = string.IsNullOrEmpty(sprite.Texture.Path) ? null : _files.Get(sprite.Texture.Path);
        if (loaded is not { } t || t.Width <= 0 || t.Height <= 0)
        {
            texture = 0;
            u0 = v0 = du = dv = 0;
            return false;
        }
        texture = t.Id;
        du = 1f / t.Width;
        dv = 1f / t.Height;
        u0 = sprite.Region.X * du;
        v0 = sprite.Region.Y * dv;
        return true;
    }
}
