using System.Numerics;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Rendering;

/// <summary>
/// Leaves a fading line behind the object: a world point per frame while <see cref="Emitting"/>, each kept for
/// <see cref="Lifetime"/> seconds of scaled time. Drawn as one Line item in world space (<see cref="Points"/>, oldest first).
/// </summary>
public sealed class TrailRenderer : WorldRenderer
{
    [Core.NotCopied] private readonly List<(Vector2 Point, float Age)> _points = [];

    public float Lifetime { get; set; } = 0.5f;

    public float Width { get; set; } = 0.1f;

    public Rgba Colour { get; set; } = Rgba.White;

    public Material? Material { get; set; }

    public bool Emitting { get; set; } = true;

    /// <summary>World points, oldest first.</summary>
    public IEnumerable<Vector2> Points => _points.Select(p => p.Point);

    public int PointCount => _points.Count;

    public void Clear() => _points.Clear();

    protected internal override void OnUpdate()
    {
        var dt = Host.Time.DeltaTime;
        for (var i = 0; i < _points.Count; i++)
        {
            _points[i] = (_points[i].Point, _points[i].Age + dt);
        }

        _points.RemoveAll(p => p.Age > Lifetime);
        if (!Emitting)
        {
            return;
        }

        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (_points.Count == 0 || _points[^1].Point != here)
        {
            _points.Add((here, 0));
        }
    }

    protected internal override void Emit(DrawList list, in DrawItem template)
    {
        if (_points.Count < 2)
        {
            return;
        }

        var item = template;
        item.Kind = DrawKind.Line;
        item.Source = this;
        item.Colour = Colour;
        item.Material = Material;
        var min = _points[0].Point;
        var max = min;
        foreach (var (p, _) in _points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        item.LocalRect = RectF.FromMinMax(min, max);
        list.Add(item);
    }
}
