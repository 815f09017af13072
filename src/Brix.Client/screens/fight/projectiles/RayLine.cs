using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.FightView;

/// <summary>One line of a ray: a stretched line sprite per segment between consecutive points.</summary>
public sealed class RayLine
{
    private readonly List<SpriteRenderer> _segments = new();
    private readonly SceneObject _owner;
    private readonly Sprite _sprite;
    private readonly float _width;

    public RayLine(SceneObject parent, Sprite sprite, float width, int segments)
    {
        _owner = new SceneObject("Ray Line", parent);
        _sprite = sprite;
        _width = width;
        for (var i = 0; i < segments; i++)
        {
            var renderer = new SceneObject("Segment", _owner).AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = EffectsComponent.EffectSortingOrder - 12;
            _segments.Add(renderer);
        }
    }

    public bool IsShown => _owner.ActiveSelf;

    public void SetActive(bool active) => _owner.SetActive(active);

    /// <summary>
    /// The points of a bent line of <paramref name="n"/> points from <paramref name="b"/> toward <paramref name="p"/>:
    /// point k lies k / n of the way, lifted by the curve at k / n, so the last point stops one segment short.
    /// </summary>
    public static Vector3[] CurvedPoints(Vector3 b, Vector3 p, int n, float curve)
    {
        var points = new Vector3[n];
        for (var k = 0; k < n; k++)
        {
            var t = (float)k / n;
            points[k] = Vector3.Lerp(b, p, t) + new Vector3(0, ProjectileTemplate.Curve(curve, t), 0);
        }

        return points;
    }

    /// <summary>Draws the segments between the points (world positions); segments beyond them are hidden.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        var unit = _sprite.Width / _sprite.PixelsPerUnit;
        var thick = _sprite.Height / _sprite.PixelsPerUnit;
        for (var i = 0; i < _segments.Count; i++)
        {
            var segment = _segments[i];
            if (i + 1 >= points.Length)
            {
                segment.Owner.SetActive(false);
                continue;
            }

            var a = points[i];
            var d = points[i + 1] - a;
            segment.Owner.SetActive(true);
            segment.Transform.Position = a + (d / 2);
            segment.Transform.Rotation = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
            segment.Transform.LocalScale = new Vector3(d.Length() / unit, _width / thick, 1);
        }
    }
}
