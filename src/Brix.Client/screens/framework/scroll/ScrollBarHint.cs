using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// A thin bar beside a vertical list of the engine's scroll view that shows the list holds more than its view:
/// shown only while the content is taller than the view, its handle as long as the share in view and where that
/// share is. It sits on the track object and moves the handle only when the view's numbers change.
/// </summary>
public sealed class ScrollBarHint : Component
{
    /// <summary>The shortest handle, in reference units, so a very long list still shows a handle to see.</summary>
    public const float MinHandle = 40;

    [NotCopied] private Vector3 _drawn = new(-1, -1, -1);

    public ScrollView? View { get; set; }

    /// <summary>The handle, a child of this track anchored to its top.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>The visible share of the content (1 when all of it fits), as last drawn.</summary>
    public float Shown { get; private set; } = 1;

    /// <summary>True while the list holds more than its view, so the bar shows.</summary>
    public bool Scrolls => Shown < 1;

    protected override void OnUpdate() => Draw();

    /// <summary>Draws the bar for the view as it is now; nothing changes while the view's numbers stay the same.</summary>
    public void Draw()
    {
        if (View?.Content is not { } content || Handle == null || Rect == null || Owner.Parent == null)
        {
            return;
        }

        var view = (View.Viewport ?? View.Owner.Rect!).Height;
        var total = content.Height;
        var position = Math.Clamp(View.VerticalNormalizedPosition, 0, 1);
        var numbers = new Vector3(view, total, position);
        if (numbers == _drawn)
        {
            return;
        }

        _drawn = numbers;
        Shown = total > view + 0.5f && view > 0 ? view / total : 1;
        foreach (var graphic in Owner.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.Enabled = Scrolls;
        }

        if (!Scrolls)
        {
            return;
        }

        var track = Rect.Height;
        var length = MathF.Min(track, MathF.Max(MinHandle, track * Shown));
        Handle.SizeDelta = Handle.SizeDelta with { Y = length };
        Handle.AnchoredPosition = Handle.AnchoredPosition with { Y = -(1 - position) * (track - length) };
    }
}
