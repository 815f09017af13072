using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Input;

namespace Brix.Client.Showcase;

/// <summary>
/// A vertical list for the showcase: drag or wheel moves its content inside the masked viewport, clamped to the
/// content's height, with a little glide after a drag.
/// </summary>
internal sealed class ScrollList : Component, IDragHandler, IScrollHandler, IBeginDragHandler, IEndDragHandler
{
    private float _velocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 90;

    public float Offset => Content?.AnchoredPosition.Y ?? 0;

    public void OnBeginDrag(PointerEventData data) => _dragging = true;

    public void OnDrag(PointerEventData data)
    {
        // The pointer moves in window pixels (y down); the content moves in canvas units (y up).
        var scale = Owner.GetComponentInParent<Brix.Engine.Ui.Canvas>()?.RootCanvas.ScaleFactor ?? 1;
        var dy = -data.Delta.Y / scale;
        MoveBy(dy);
        _velocity = Host.Time.UnscaledDeltaTime > 0 ? dy / Host.Time.UnscaledDeltaTime : 0;
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        _velocity = 0;
        MoveBy(-data.ScrollDelta.Y * WheelStep);
    }

    protected override void OnLateUpdate()
    {
        if (_dragging || MathF.Abs(_velocity) < 10)
            return;
        var dt = Host.Time.UnscaledDeltaTime;
        MoveBy(_velocity * dt);
        _velocity *= MathF.Pow(0.02f, dt);
    }

    private void MoveBy(float dy)
    {
        if (Content == null)
            return;
        var max = MathF.Max(0, Content.Height - Rect!.Height);
        var y = Math.Clamp(Content.AnchoredPosition.Y + dy, 0, max);
        if (y == 0 || y == max)
            _velocity = 0;
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
    }
}
