/*
 * Keeps a number within a range and mirrors it in the anchors of a fill and a handle rect. Pointer
 * presses and drags go through FromPointer to NormalizedValue and Value, and like the range
 * setters they end in Set, which clamps, rounds, stores, redraws through Show and then notifies.
 * Show also runs on enabling, so the rects match a value that has not changed since.
 */
using System.Numerics;
using Brix.Engine.Input;

namespace Brix.Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rect (its anchors span the
/// value) and a handle rect (anchored at the value). Pressing or dragging on it sets the value from the pointer.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;
    private float _min;
    private float _max = 1;

    public UiEvent<float> OnValueChanged { get; set; } = new();

    public Core.RectTransform? FillRect { get; set; }

    public Core.RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public bool WholeNumbers { get; set; }

    /// <summary>
    /// Running Set again pulls the stored value into the new range, and listeners hear of it if it
    /// changes.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }

    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value mapped to 0..1.</summary>
    public float NormalizedValue
    {
        // An empty range would divide by zero, so it reads as 0.
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => Value = _min + (_max - _min) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnPointerDown(PointerEventData data) => FromPointer(data);

    public void OnDrag(PointerEventData data) => FromPointer(data);

    /// <summary>
    /// Lets a drag start without the threshold, so the handle follows small movements.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void FromPointer(PointerEventData data)
    {
        if (data.Button != 0 || !IsInteractable())
        {
            return;
        }

        // The anchors set by Show are relative to the parent, so the pointer is measured in the
        // handle's parent, then the fill's, then the slider's own rect.
        var area = (HandleRect?.Owner.Parent ?? FillRect?.Owner.Parent)?.Rect ?? (Core.RectTransform)Transform;
        if (!ScreenSpace.ScreenToLocal(area, data.Position, data.PressCamera, out var local))
        {
            return;
        }

        var r = area.LocalRect;
        var t = Horizontal ? (local.X - r.X) / Math.Max(1e-5f, r.Width) : (local.Y - r.Y) / Math.Max(1e-5f, r.Height);
        t = Math.Clamp(t, 0, 1);
        // From right to left, a pointer 50 units into a 200 wide area gives t = 0.25 and so 0.75;
        // on a 0..10 range the value is 7.5.
        NormalizedValue = Reversed ? 1 - t : t;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so a reversed range is ordered
        // first.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
        {
            // Midpoints round to the even number: 2.5 becomes 2.
            v = MathF.Round(v);
        }

        // Ends here without an event, so a listener that writes the same value back does not loop.
        if (v == _value)
        {
            return;
        }

        _value = v;
        Show();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void Show()
    {
        var n = NormalizedValue;
        var axis = Horizontal ? 0 : 1;
        if (FillRect != null && !FillRect.IsDestroyed)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed)
            {
                // A reversed fill grows from the far end: at n = 0.25 it spans 0.75 to 1.
                SetAxis(ref min, axis, 1 - n);
            }
            else
            {
                SetAxis(ref max, axis, n);
            }

            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null && !HandleRect.IsDestroyed)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            var at = Reversed ? 1 - n : n;
            // Equal anchors pin the handle to one point along the axis, while across it the
            // anchors still span the parent.
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
