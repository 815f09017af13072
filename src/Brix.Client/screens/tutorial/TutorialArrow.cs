using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// A pointer over a tutorial target: a marker bobbing above it, its tip resting on the target's upper edge, and a glow
/// pulsing behind it, following the target as it moves. Where the marker would hide words drawn above the target (a
/// skill name, a message) and the side below is clearer, it points up from below instead. It hides itself while the
/// target is inactive or covered by something a tap would reach first (a popup that opened over it), and goes when
/// the target goes.
/// </summary>
public sealed class TutorialArrow : Component
{
    public const float BobHeight = 18f;
    public const float BobSpeed = 5f;

    /// <summary>The farthest the tip reaches into the target: at the near end of its bob, which moves away from the target.</summary>
    public const float TipOverlap = 6f;

    /// <summary>The marker art's tip lies this share of the marker's height inside its rect (the picture's empty bottom).</summary>
    public const float TipInset = 0.155f;

    /// <summary>Frames between two looks at the words around the target (the look walks the frame's draw list).</summary>
    public const int SideCheckFrames = 10;

    private TutorialOverlay? _overlay;
    private bool _below;
    private int _framesToSideCheck;
    private (Vector2 Min, Vector2 Max) _checkedAt;
    private SceneObject? _marker;
    private SceneObject? _glow;
    private float _time;

    public SceneObject? Target { get; private set; }

    public Vector2 Offset { get; private set; }

    public bool BlocksOutside { get; private set; }

    /// <summary>Whether the target is there, visible and uncovered, so the pointer shows (and its shades may block the rest).</summary>
    public bool IsShowing => Target is { IsDestroyed: false, ActiveInHierarchy: true } && !IsCovered();

    public void Build(ScreenKit kit, SceneObject target, Vector2 offset, bool blocksOutside)
    {
        Target = target;
        Offset = offset;
        BlocksOutside = blocksOutside;
        _overlay = Owner.Parent?.GetComponent<TutorialOverlay>();
        _glow = new SceneObject("Glow", Owner.Parent!, rect: true);
        _glow.Rect!.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        kit.Picture(_glow, kit.Widget("Glow"), new Rgba(1f, 0.86f, 0.35f, 0.55f)).RaycastTarget = false;
        _marker = new SceneObject("Marker", Owner, rect: true).Fill();
        var image = kit.Picture(_marker, kit.Widget("MapPlayerMarker"), Rgba.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Follow();
    }

    protected override void OnLateUpdate()
    {
        if (Target == null || Target.IsDestroyed)
        {
            Owner.Destroy();
            return;
        }

        _time += QuillMoor.Common.FrameClock.Current.DeltaTime;
        Follow();
    }

    protected override void OnDestroyed()
    {
        if (_glow is { IsDestroyed: false })
        {
            _glow.Destroy();
        }
    }

    /// <summary>
    /// True when a tap on the target's centre would land on something else: blocking around it then would leave the
    /// player nothing to press, neither the target nor what covers it.
    /// </summary>
    private bool IsCovered()
    {
        if (Target?.Rect is not { } rect)
        {
            return false;
        }

        var bounds = rect.WorldBounds();
        var centre = (bounds.Min + bounds.Max) / 2;
        var (hit, _) = Owner.Host.Input.HitTest(new Vector2(centre.X, Owner.Host.Screen.Height - centre.Y));
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == Target)
            {
                return false;
            }
        }

        return hit != null;
    }

    private void Follow()
    {
        var showing = IsShowing && Target!.Rect != null && _overlay != null;
        _marker?.SetActive(showing);
        _glow?.SetActive(showing);
        if (!showing)
        {
            return;
        }

        var bounds = Target!.Rect!.WorldBounds();
        var min = _overlay!.ToOverlay(bounds.Min);
        var max = _overlay.ToOverlay(bounds.Max);
        var bob = (MathF.Sin(_time * BobSpeed) + 1) * 0.5f * BobHeight;
        var height = Owner.Rect!.SizeDelta.Y;
        var inset = TipInset * height;
        // The tip bobs away from the target, touching it at most by the overlap, so the label it points at stays clear.
        var reach = TipOverlap - bob;

        var below = ChooseBelow(min, max, height, inset);
        _marker!.Transform.LocalScale = new Vector3(1, below ? -1 : 1, 1);
        Owner.Rect.AnchoredPosition = below
            ? new Vector2(((min.X + max.X) / 2) + Offset.X, min.Y + reach + inset - height)
            : new Vector2((min.X + max.X) / 2, max.Y - reach - inset) + Offset;
        var pulse = 1.15f + (0.1f * MathF.Sin(_time * BobSpeed * 0.8f));
        _glow!.Rect!.AnchoredPosition = (min + max) / 2;
        _glow.Rect.SizeDelta = (max - min) * pulse + new Vector2(40, 40);
    }

    // A target at the top edge gets the marker below it, turned to point up, rather than cut off by the edge; otherwise
    // the marker goes below only when it hides fewer words there, looked at again when the target moves and now and then.
    private bool ChooseBelow(Vector2 min, Vector2 max, float height, float inset)
    {
        var screen = _overlay!.Owner.Rect!.LocalRect.Size;
        if (max.Y - TipOverlap - inset + height + Offset.Y > screen.Y)
        {
            return true;
        }

        if (--_framesToSideCheck > 0 && _checkedAt == (min, max))
        {
            return _below;
        }

        _framesToSideCheck = SideCheckFrames;
        _checkedAt = (min, max);
        var half = Owner.Rect!.SizeDelta.X / 2;
        var x = ((min.X + max.X) / 2) + Offset.X;
        // Each side's box spans the whole bob.
        var above = RectF.FromMinMax(new Vector2(x - half, max.Y - TipOverlap - inset + Offset.Y), new Vector2(x + half, max.Y - TipOverlap + BobHeight - inset + height + Offset.Y));
        var under = RectF.FromMinMax(new Vector2(x - half, min.Y + TipOverlap - BobHeight + inset - height), new Vector2(x + half, min.Y + TipOverlap + inset));
        if (under.Y < 0)
        {
            return _below = false;
        }

        var words = WordsOnScreen.Lines(Owner.Host, _overlay.Owner.GetComponent<Canvas>()?.SortingOrder ?? TutorialOverlay.SortingOrder, Target, _overlay.ToOverlay);
        return _below = Hidden(under, words) < Hidden(above, words);
    }

    private static float Hidden(RectF marker, List<RectF> words)
    {
        var area = 0f;
        foreach (var word in words)
        {
            var w = MathF.Min(marker.XMax, word.XMax) - MathF.Max(marker.X, word.X);
            var h = MathF.Min(marker.YMax, word.YMax) - MathF.Max(marker.Y, word.Y);
            if (w > 0 && h > 0)
            {
                area += w * h;
            }
        }

        return area;
    }
}
