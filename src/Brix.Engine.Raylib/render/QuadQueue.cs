using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Render;

/// <summary>
/// Collects a frame's quads in painting order, then draws them through the <see cref="DrawBatcher"/> so a screen
/// of UI costs a few draw calls. Counts quads and draw calls of the last flush for the benchmark.
/// </summary>
public sealed class QuadQueue
{
    private readonly DrawBatcher _batcher = new();
    private readonly List<ScreenRect> _clips = new() { default };
    private Quad[] _quads = new Quad[512];
    private int[] _scratch = new int[512];
    private int _count;

    /// <summary>Quads drawn by the last flush.</summary>
    public int LastQuads { get; private set; }

    /// <summary>Draw calls of the last flush (texture, shader or scissor changes).</summary>
    public int LastDrawCalls { get; private set; }

    public int Count => _count;

    /// <summary>Registers a scissor rectangle for this frame; 0 means "no clip".</summary>
    public int AddClip(ScreenRect rect)
    {
        _clips.Add(rect);
        return _clips.Count - 1;
    }

    public ScreenRect ClipOf(int clip) => _clips[clip];

    public void Add(in Quad quad)
    {
        var bounds = quad.Bounds;
        if (quad.Key.Clip != 0)
        {
            bounds = bounds.Intersect(_clips[quad.Key.Clip]);
            if (bounds.IsEmpty)
            {
                return;
            }
        }
        if (_count == _quads.Length)
        {
            Array.Resize(ref _quads, _count * 2);
        }

        _quads[_count] = quad;
        _batcher.Add(quad.Key, bounds, _count);
        _count++;
    }

    /// <summary>Draws everything queued and empties the queue. Needs the window's graphics context.</summary>
    public void Flush(Materials materials)
    {
        if (_scratch.Length < _count)
        {
            _scratch = new int[_quads.Length];
        }

        var calls = 0;
        var clip = 0;
        var material = Materials.Default;
        var texture = uint.MaxValue;
        for (var b = 0; b < _batcher.BatchCount; b++)
        {
            var key = _batcher.KeyOf(b);
            if (key.Clip != clip)
            {
                if (clip != 0)
                {
                    RL.EndScissorMode();
                }

                clip = key.Clip;
                if (clip != 0)
                {
                    var r = _clips[clip];
                    RL.BeginScissorMode((int)MathF.Floor(r.MinX), (int)MathF.Floor(r.MinY), (int)MathF.Ceiling(r.MaxX - r.MinX), (int)MathF.Ceiling(r.MaxY - r.MinY));
                }
                texture = uint.MaxValue;
            }
            if (key.Material != material)
            {
                materials.End(material);
                material = key.Material;
                materials.Begin(material);
                texture = uint.MaxValue;
            }
            if (key.Texture != texture)
            {
                texture = key.Texture;
                calls++;
            }
            var n = _batcher.PayloadsOf(b, _scratch);
            Paint(key.Texture, _scratch.AsSpan(0, n));
        }
        Rlgl.DrawRenderBatchActive();
        materials.End(material);
        if (clip != 0)
        {
            RL.EndScissorMode();
        }

        LastQuads = _count;
        LastDrawCalls = calls;
        _count = 0;
        _batcher.Clear();
        _clips.RemoveRange(1, _clips.Count - 1);
    }

    private void Paint(uint texture, ReadOnlySpan<int> indices)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var i in indices)
        {
            ref var q = ref _quads[i];
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(q.Color.R, q.Color.G, q.Color.B, q.Color.A);
            Rlgl.TexCoord2f(q.T0.X, q.T0.Y);
            Rlgl.Vertex2f(q.P0.X, q.P0.Y);
            Rlgl.TexCoord2f(q.T1.X, q.T1.Y);
            Rlgl.Vertex2f(q.P1.X, q.P1.Y);
            Rlgl.TexCoord2f(q.T2.X, q.T2.Y);
            Rlgl.Vertex2f(q.P2.X, q.P2.Y);
            Rlgl.TexCoord2f(q.T3.X, q.T3.Y);
            Rlgl.Vertex2f(q.P3.X, q.P3.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
