/*
 * Turns a list of points into a single line item, skipping lists too short to form a segment.
 */
using System.Numerics;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Rendering;

/// <summary>A polyline through points in local space (rays), drawn as one Line item; the renderer reads <see cref="Points"/>.</summary>
public sealed class LineRenderer : WorldRenderer
{
    public List<Vector2> Points { get; set; } = [];

    /// <summary>Width in local units.</summary>
    public float Width { get; set; } = 0.1f;

    public Rgba Colour { get; set; } = Rgba.White;

    public Material? Material { get; set; }

    protected internal override void Emit(DrawList list, in DrawItem template)
    {
        if (Points.Count < 2)
        {
            return;
        }

        var item = template;
        item.Kind = DrawKind.Line;
        item.Source = this;
        item.Colour = Colour;
        item.Material = Material;
        // Row-vector order: points go from local to world first, then to the screen, so swapping
        // the factors would misplace the line.
        item.ToScreen = Transform.LocalToWorld * template.ToScreen;
        var min = Points[0];
        var max = Points[0];
        foreach (var p in Points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Half the width is added on each side: points (0,0) and (2,1) at width 0.1 give
        // (-0.05,-0.05) to (2.05,1.05).
        item.LocalRect = RectF.FromMinMax(min - new Vector2(Width / 2), max + new Vector2(Width / 2));
        list.Add(item);
    }
}
