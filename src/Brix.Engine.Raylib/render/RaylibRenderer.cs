using System.Diagnostics;
using Brix.Engine.Mathematics;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Raylib.Text;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Brix.Engine.Raylib.Render;

/// <summary>
/// Draws the engine's frame in the window: clears with the frame's colour, turns every draw item into quads in
/// painting order, then flushes them through the batcher. Reports the cost of the last frame.
/// </summary>
public sealed class RaylibRenderer : IRenderer
{
    private readonly QuadQueue _queue = new();
    private readonly Materials _materials;
    private readonly SpriteTextures _textures;
    private readonly ImagePainter _images;
    private readonly LabelPainter _labels;
    private readonly LinePainter _lines;
    private readonly RenderTargets _targets;
    private readonly Stopwatch _watch = new();
    private RectF _lastClip;
    private int _lastClipIndex;

    public RaylibRenderer(FontLibrary fonts, TextureCache files, SkinAtlas skin, Materials materials, RenderTargets targets)
    {
        _materials = materials;
        _targets = targets;
        _textures = new SpriteTextures(files, skin, targets);
        _images = new ImagePainter(_textures);
        _labels = new LabelPainter(fonts, new TextPainter(skin.Atlas));
        _lines = new LinePainter(skin);
    }

    /// <summary>Physical pixels per window unit (the window's high-DPI scale); text rasterises at this density.</summary>
    public float PixelScale { get; set; } = 1f;

    /// <summary>Draw items, quads and draw calls of the last frame, and its CPU time in milliseconds.</summary>
    public (int Items, int Quads, int DrawCalls, double Milliseconds) LastFrame { get; private set; }

    /// <summary>Of <see cref="LastFrame"/>'s time, the part spent handing the quads to the graphics driver.</summary>
    public double LastFlushMilliseconds { get; private set; }

    /// <summary>Texture passes drawn since the start (cameras drawing into render textures).</summary>
    public int PassesDrawn { get; private set; }

    public void Render(DrawList frame)
    {
        _watch.Restart();
        for (var i = 0; i < frame.PassCount; i++)
        {
            RenderPass(frame.PassAt(i));
        }

        RL.ClearBackground(frame.ClearColour.ToColor());
        Rlgl.DisableBackfaceCulling();
        var flushStart = Paint(frame, PixelScale);
        _queue.Flush(_materials);
        _watch.Stop();
        _targets.EndFrame();
        _targets.FreeReleased();
        LastFlushMilliseconds = _watch.Elapsed.TotalMilliseconds - flushStart;
        LastFrame = (frame.Count, _queue.LastQuads, _queue.LastDrawCalls, _watch.Elapsed.TotalMilliseconds);
    }

    private void RenderPass(DrawList pass)
    {
        RL.BeginTextureMode(_targets.Get(pass.Target!));
        RL.ClearBackground(pass.ClearColour.ToColor());
        Rlgl.DisableBackfaceCulling();

        // Colour blends as on screen; coverage adds up ("over"), so an opaque picture stays opaque and is shown
        // as it would have been drawn straight onto the window.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        RL.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        Paint(pass, 1f);
        _queue.Flush(_materials);
        RL.EndBlendMode();
        RL.EndTextureMode();
        PassesDrawn++;
    }

    // Queues a list's items; returns the stopwatch reading when queuing ended.
    private double Paint(DrawList frame, float pixelScale)
    {
        _lastClipIndex = 0;
        foreach (ref readonly var item in frame.Items)
        {
            var clip = ClipOf(item);
            var material = Materials.Of(item.Material?.Kind);
            switch (item.Kind)
            {
                case DrawKind.Image when item.Source is Image image:
                    _images.Paint(_queue, item, image, clip, material);
                    break;
                case DrawKind.Label when item.Source is Label label:
                    _labels.Paint(_queue, item, label, pixelScale, clip, material);
                    break;
                case DrawKind.Sprite:
                    PaintSprite(item, clip, material);
                    break;
                case DrawKind.Line:
                    _lines.Paint(_queue, item, clip, material);
                    break;
            }
        }

        return _watch.Elapsed.TotalMilliseconds;
    }

    private void PaintSprite(in DrawItem item, int clip, int material)
    {
        var sprite = item.Sprite;
        if (!_textures.TryResolve(sprite, out var texture, out var u0, out var v0, out var du, out var dv))
        {
            return;
        }

        var color = item.Colour.ToColor();
        if (color.A == 0)
        {
            return;
        }

        if (item.Source is SpriteRenderer { SlicedSize: not null } && sprite is { HasBorder: true })
        {
            ImagePainter.Sliced(_queue, item.ToScreen, item.LocalRect, sprite, sprite.PixelsPerUnit, u0, v0, du, dv, color, new DrawKey(texture, material, clip));
            return;
        }

        var u1 = u0 + (sprite?.Width ?? 0) * du;
        var v1 = v0 + (sprite?.Height ?? 0) * dv;
        if (item.FlipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (item.FlipY)
        {
            (v0, v1) = (v1, v0);
        }

        var r = item.LocalRect;
        _queue.Add(QuadGeometry.FromLocal(item.ToScreen, r.X, r.Y, r.XMax, r.YMax, u0, v0, u1, v1, color, new DrawKey(texture, material, clip)));
    }

    // Neighbouring items mostly share a clip; register each distinct rectangle once per run.
    private int ClipOf(in DrawItem item)
    {
        if (!item.Clipped)
        {
            return 0;
        }

        if (_lastClipIndex != 0 && item.Clip == _lastClip)
        {
            return _lastClipIndex;
        }

        _lastClip = item.Clip;
        _lastClipIndex = _queue.AddClip(new ScreenRect(item.Clip.X, item.Clip.Y, item.Clip.XMax, item.Clip.YMax));
        return _lastClipIndex;
    }
}
