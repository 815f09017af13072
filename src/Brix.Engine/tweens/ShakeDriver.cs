using System.Numerics;

namespace Brix.Engine.Tweens;

/// <summary>
/// Shakes a position around where it was when the tween started: <paramref name="vibrato"/> moves per second in
/// directions that alternate, each turned by up to <paramref name="randomness"/> degrees, with strength fading to
/// zero when <paramref name="fadeOut"/>; it ends back at the start. Randomness comes from a fixed seed (cosmetic only).
/// </summary>
public sealed class ShakeDriver(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut, int seed = 1)
    : ITweenDriver
{
    private Vector3 _origin;
    private Vector3[] _points = [];

    public float Distance => strength.Length();

    public void Begin()
    {
        _origin = getter();
        var n = Math.Max(2, (int)MathF.Ceiling(vibrato * duration));
        _points = new Vector3[n + 1];
        var state = (uint)seed * 2654435761u + 1;
        var angle = 0f;
        for (var i = 0; i < n; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var jitter = ((state & 0xFFFF) / 65535f * 2 - 1) * randomness;
            angle = i == 0 ? jitter : angle + 180 + jitter;
            var amplitude = fadeOut ? 1 - (float)i / n : 1;
            var rad = angle * MathF.PI / 180;
            // A one-axis shake swings along that axis; otherwise the direction turns around the circle.
            var dir = strength.X == 0 ? new Vector2(0, MathF.Cos(rad))
                : strength.Y == 0 ? new Vector2(MathF.Cos(rad), 0)
                : new Vector2(MathF.Cos(rad), MathF.Sin(rad));
            _points[i] = new Vector3(dir.X * strength.X, dir.Y * strength.Y, 0) * amplitude;
        }
        _points[n] = Vector3.Zero;
    }

    public void Apply(float progress, int loop)
    {
        if (progress >= 1)
        {
            setter(_origin);
            return;
        }
        var n = _points.Length - 1;
        var f = Math.Clamp(progress, 0, 1) * n;
        var i = Math.Min(n - 1, (int)f);
        var from = i == 0 ? Vector3.Zero : _points[i - 1];
        setter(_origin + Vector3.Lerp(from, _points[i], f - i));
    }
}
