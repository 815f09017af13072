using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Debug.Prototype;

/// <summary>A prototype control that puts one object where another is, moved by an offset.</summary>
public sealed class FakePosition : Component
{
    public RectTransform? Object { get; set; }

    public RectTransform? AnchorObject { get; set; }

    public Vector3 Offset { get; set; }

#pragma warning disable IDE1006 // the names prototype scenes bind their controls to
    public void __Position()
    {
        if (Object != null && AnchorObject != null)
        {
            Object.Owner.Transform.Position = AnchorObject.Owner.Transform.Position + Offset;
        }
    }
#pragma warning restore IDE1006

    /// <summary>The anchored position in <paramref name="to"/> that puts its centre over the centre of <paramref name="from"/>.</summary>
    public static Vector2 SwitchToRectTransform(RectTransform from, RectTransform to)
    {
        var fromRect = from.LocalRect;
        var fromCentre = new Vector2((fromRect.Width * 0.5f) + fromRect.X, (fromRect.Height * 0.5f) + fromRect.Y);
        var world = from.Owner.Transform.Position;
        var point = new Vector2(world.X, world.Y) + fromCentre;
        var local = to.Owner.Transform.InverseTransformPoint(point);
        var toRect = to.LocalRect;
        var toCentre = new Vector2((toRect.Width * 0.5f) + toRect.X, (toRect.Height * 0.5f) + toRect.Y);
        return to.AnchoredPosition + local - toCentre;
    }
}
