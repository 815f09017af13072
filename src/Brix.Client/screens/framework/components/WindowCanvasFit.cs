using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>
/// Grows a fixed-size window, centred on a canvas it fills, on canvases taller than the reference (4:3 and the
/// like): by the height the canvas shows beyond the reference, as far as the window, its ribbon and close button
/// still fit beside the currency strip, or, for a window that stands closer to the edges already on the 1920 x 1080
/// reference, no closer than there. On a 16:9 window of any size it stays at the canvas's scale, as the screens
/// below it do, so a popup never outgrows the popup or screen it opens over. It scales the object it sits on, a
/// full-canvas holder of the window, so the window's own animations keep their scale.
/// </summary>
public sealed class WindowCanvasFit : Component
{
    /// <summary>Room beside the window, each side, for the close button standing over its corner (reference units).</summary>
    public const float Side = 40;

    /// <summary>Room above the window for its ribbon, which stands over its top edge.</summary>
    public const float Ribbon = 40;

    /// <summary>The band at the canvas's top that the currency strip takes.</summary>
    public const float Strip = 100;

    /// <summary>Room below the window.</summary>
    public const float Bottom = 20;

    private static readonly Vector2 Reference = new(1920, 1080);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private Vector2 _fittedCanvas;
    private Vector2? _rest;
    private Vector2? _designed;

    /// <summary>The window this holder grows.</summary>
    public RectTransform? Window { get; set; }

    /// <summary>
    /// The window also grows taller on canvases taller than the reference, keeping the reference's room above and
    /// below (for windows whose content stretches, as scrolling lists and grids do: they show more rows).
    /// </summary>
    public bool GrowsTaller { get; set; }

    /// <summary>The factor the window is drawn at over its canvas's scale (1 where it does not grow).</summary>
    public float Factor { get; private set; } = 1;

    protected override void OnEnabled() => Fit();

    /// <summary>Lets the window grow taller with the height the screen shows beyond the reference, now and on later fits.</summary>
    public void GrowTaller()
    {
        GrowsTaller = true;
        Fit();
    }

    // The canvas's size changes only with the window's; the factor is worked out again then.
    protected override void OnUpdate()
    {
        if (RootCanvas() is { } canvas && canvas.Owner.Rect!.SizeDelta != _fittedCanvas)
        {
            Fit();
        }
    }

    private void Fit()
    {
        var canvas = RootCanvas();
        if (canvas == null || Window == null || Rect == null || Window.AnchorMin != Centre || Window.AnchorMax != Centre || !FillsUpTo(canvas))
        {
            return;
        }

        // The window's place as built: its popup's entrance slides it in from the side later.
        _rest ??= Window.AnchoredPosition;
        _designed ??= Window.SizeDelta;
        var size = canvas.Owner.Rect!.SizeDelta;
        _fittedCanvas = size;
        // Only the height a taller canvas adds: growing beyond the canvas's scale on a small 16:9 window drew popups
        // larger than the screens and popups under them, their ribbons over their neighbours'.
        var wanted = size.Y / Reference.Y;
        // A side already closer to its edge on the reference keeps that closeness, no less.
        var reference = Vector3.Min(Vector3.One, Room(_designed.Value, _rest.Value, Reference));
        if (reference.X <= 0 || reference.Y <= 0 || reference.Z <= 0)
        {
            return;
        }

        var room = Room(_designed.Value, _rest.Value, size) / reference;
        Factor = MathF.Max(1, MathF.Min(wanted, MathF.Min(room.X, MathF.Min(room.Y, room.Z))));
        Rect.LocalScale = new Vector3(Factor, Factor, 1);
        if (GrowsTaller)
        {
            Window.SizeDelta = _designed.Value + new Vector2(0, MathF.Max(0, size.Y / Factor - Reference.Y));
        }
    }

    // Per side, the largest factor at which the window keeps its room to a canvas's edges (x beside, y above, z below).
    private static Vector3 Room(Vector2 window, Vector2 offset, Vector2 canvas)
    {
        var half = window / 2;
        return new Vector3(
            (canvas.X / 2 - Side) / MathF.Max(1, half.X + MathF.Abs(offset.X)),
            (canvas.Y / 2 - Strip) / MathF.Max(1, half.Y + offset.Y + Ribbon),
            (canvas.Y / 2 - Bottom) / MathF.Max(1, half.Y - offset.Y));
    }

    private Canvas? RootCanvas()
    {
        var canvas = Owner.GetComponentInParent<Canvas>();
        while (canvas is { IsRoot: false })
        {
            canvas = canvas.Owner.Parent?.GetComponentInParent<Canvas>();
        }

        return canvas;
    }

    // True when this holder and each parent up to the canvas fill theirs, so the holder's centre is the canvas's.
    private bool FillsUpTo(Canvas canvas)
    {
        for (var o = Owner; o != canvas.Owner; o = o.Parent)
        {
            if (o?.Rect is not { } rect || rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.One || rect.OffsetMin != Vector2.Zero || rect.OffsetMax != Vector2.Zero)
            {
                return false;
            }
        }

        return true;
    }
}
