using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>Centres an item of the engine's standard scroll view on this object at the centre of its mask.</summary>
public sealed class ScrollRectEnsureVisible : Component
{
    [NotCopied] private ScrollView? _scrollRect;
    [NotCopied] private RectTransform? _scrollTransform;
    [NotCopied] private RectTransform? _content;

    /// <summary>The rect whose centre is the goal; unset means the first mask below this object.</summary>
    public RectTransform? MaskTransform { get; set; }

    protected override void OnCreated()
    {
        _scrollRect = Owner.GetComponent<ScrollView>();
        _scrollTransform = Rect;
        _content = _scrollRect?.Content;
        Reset();
    }

    /// <summary>Looks the mask up again when none is set.</summary>
    public void Reset()
    {
        if (MaskTransform != null)
        {
            return;
        }

        var mask = (Component?)Owner.GetComponentInChildren<Mask>(includeInactive: true) ?? Owner.GetComponentInChildren<RectMask>(includeInactive: true);
        MaskTransform = mask?.Rect;
    }

    /// <summary>Moves the view's normalized position so the target's centre meets the mask's centre. An axis whose
    /// content is no larger than the view cannot scroll and is left where it is.</summary>
    public void CenterOnItem(RectTransform target)
    {
        _content ??= _scrollRect?.Content;
        if (_scrollRect == null || _scrollTransform == null || _content == null || MaskTransform == null)
        {
            return;
        }

        var item = _scrollTransform.InverseTransformPoint(target.TransformPoint(target.LocalRect.Center));
        var goal = _scrollTransform.InverseTransformPoint(MaskTransform.TransformPoint(MaskTransform.LocalRect.Center));
        var difference = goal - item;
        if (!_scrollRect.Horizontal)
        {
            difference.X = 0;
        }

        if (!_scrollRect.Vertical)
        {
            difference.Y = 0;
        }

        // The content's extent as the view sees it, so a scaled content (the zoomed map) scrolls by its shown size.
        var a = _scrollTransform.InverseTransformPoint(_content.TransformPoint(_content.LocalRect.Min));
        var b = _scrollTransform.InverseTransformPoint(_content.TransformPoint(_content.LocalRect.Max));
        var hidden = Vector2.Abs(b - a) - _scrollTransform.LocalRect.Size;
        var normalised = new Vector2(
            hidden.X < 1e-3f ? 0 : difference.X / hidden.X,
            hidden.Y < 1e-3f ? 0 : difference.Y / hidden.Y);
        var position = _scrollRect.NormalizedPosition - normalised;
        if (_scrollRect.MovementType != MovementType.Unrestricted)
        {
            position = Vector2.Clamp(position, Vector2.Zero, Vector2.One);
        }

        _scrollRect.NormalizedPosition = position;
    }
}
