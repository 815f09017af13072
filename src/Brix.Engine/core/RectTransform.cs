using System.Numerics;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Core;

/// <summary>
/// A transform placed by anchors inside its parent's rect (y-up, normalized 0..1 from the parent's bottom-left):
/// size = sizeDelta + (anchorMax - anchorMin) * parentSize; the pivot (normalized, from the bottom-left of this rect)
/// sits at the anchor reference point lerp(anchorMin, anchorMax, pivot) plus anchoredPosition.
/// Under a parent without a rect the parent rect is an empty rect at its origin.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _z;
    [NotCopied] private long _rectStamp = -1;
    [NotCopied] private RectF _rect;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value, true); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value, true); }

    /// <summary>Normalized point of this rect that the position refers to; changing it moves the rect.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value, true); }

    /// <summary>Offset of the pivot from the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value, false); }

    /// <summary>Anchored position with the depth as z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, _z);
        set
        {
            _z = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y);
        }
    }

    /// <summary>Size beyond what the anchors span.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value, true); }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            Changed(true);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            Changed(true);
        }
    }

    /// <summary>The rect in local space: the pivot at the origin.</summary>
    public RectF LocalRect
    {
        get
        {
            var stamp = Host.TransformStamp;
            if (_rectStamp != stamp)
            {
                var size = _sizeDelta + (_anchorMax - _anchorMin) * ParentRect().Size;
                _rect = new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
                _rectStamp = stamp;
            }
            return _rect;
        }
    }

    public float Width => LocalRect.Width;

    public float Height => LocalRect.Height;

    public Vector2 Size => LocalRect.Size;

    /// <summary>Anchor reference point + anchored position, in the parent's local space.</summary>
    public override Vector3 LocalPosition
    {
        get => new(AnchorReference() + _anchoredPosition, _z);
        set
        {
            _z = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        }
    }

    /// <summary>Stretches to the parent with zero offsets.</summary>
    public void FitParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        Changed(true);
    }

    /// <summary>Sets anchors, pivot, position and size in one go.</summary>
    public void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Changed(true);
    }

    /// <summary>Makes the rect this wide (axis 0) or high (axis 1) whatever the anchors span.</summary>
    public void SetSize(int axis, float size)
    {
        var parent = ParentRect().Size;
        if (axis == 0)
        {
            _sizeDelta.X = size - (_anchorMax.X - _anchorMin.X) * parent.X;
        }
        else
        {
            _sizeDelta.Y = size - (_anchorMax.Y - _anchorMin.Y) * parent.Y;
        }

        Changed(true);
    }

    /// <summary>Changes the pivot and moves the anchored position so the rect stays where it is.</summary>
    public void SetPivotKeepingPlace(Vector2 pivot)
    {
        // The rect's min corner sits at ref(pivot) + anchoredPosition - scale * pivot * size, where the anchor
        // reference itself moves with the pivot when the anchors are apart.
        var size = Size;
        var span = (_anchorMax - _anchorMin) * ParentRect().Size;
        var delta = pivot - _pivot;
        _anchoredPosition += delta * (size * new Vector2(LocalScale.X, LocalScale.Y) - span);
        _pivot = pivot;
        Changed(true);
    }

    /// <summary>The four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>The four world corners as a new array.</summary>
    public Vector2[] GetWorldCorners()
    {
        var corners = new Vector2[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The axis-aligned bounds of the world corners.</summary>
    public RectF WorldBounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return RectF.FromMinMax(min, max);
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return parent.Min + parent.Size * anchor;
    }

    private RectF ParentRect() => ParentTransform is RectTransform p ? p.LocalRect : default;

    private void Set(ref Vector2 field, Vector2 value, bool resized)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Changed(resized);
    }

    private void Changed(bool resized)
    {
        Host.TransformChanged();
        // Moving a rect never changes any layout; only size, anchors and pivot do.
        if (resized)
        {
            Host.Layout.RectResized(this);
        }
    }
}
