using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// The drag pointer: a marker that travels from one element to another over the drag's duration, rests a moment,
/// and starts again, showing the player what to drag where, while a glow marks where it goes. It takes no clicks and
/// hides while either end is inactive (its popup closed), coming back when both are shown again.
/// </summary>
public sealed class TutorialDragPointer : Component
{
    public const float RestSeconds = 0.4f;

    private TutorialOverlay? _overlay;
    private SceneObject? _marker;
    private SceneObject? _glow;
    private float _time;

    public SceneObject? Start { get; private set; }

    public SceneObject? End { get; private set; }

    public Vector2 StartOffset { get; private set; }

    public Vector2 EndOffset { get; private set; }

    public float Duration { get; private set; } = 1;

    /// <summary>Whether both ends are shown, so the pointer is seen travelling between them.</summary>
    public bool IsShowing => Start is { IsDestroyed: false, ActiveInHierarchy: true } && End is { IsDestroyed: false, ActiveInHierarchy: true } && Owner.ActiveInHierarchy;

    public void DragFromTo(ScreenKit kit, SceneObject start, Vector2 startOffset, SceneObject end, Vector2 endOffset, float duration)
    {
        (Start, StartOffset, End, EndOffset, Duration) = (start, startOffset, end, endOffset, Math.Max(0.05f, duration));
        _overlay = Owner.Parent?.GetComponent<TutorialOverlay>();
        _glow = new SceneObject("Glow", Owner, rect: true);
        _glow.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        kit.Picture(_glow, kit.Widget("Glow"), new Rgba(1f, 0.86f, 0.35f, 0.55f)).RaycastTarget = false;
        _marker = new SceneObject("Marker", Owner, rect: true).Fill();
        var image = kit.Picture(_marker, kit.Widget("MapPlayerMarker"), Rgba.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Follow();
    }

    public void Hide() => Owner.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (Start is not { IsDestroyed: false } || End is not { IsDestroyed: false })
        {
            Owner.Destroy();
            return;
        }

        _time += QuillMoor.Common.FrameClock.Current.DeltaTime;
        Follow();
    }

    /// <summary>Where along the way the pointer is: 0 at the start, 1 at the end (and while it rests there).</summary>
    public float Progress => Math.Min(1, (_time % (Duration + RestSeconds)) / Duration);

    private void Follow()
    {
        var showing = _overlay != null && Start?.Rect != null && End?.Rect != null && IsShowing;
        _marker?.SetActive(showing);
        _glow?.SetActive(showing);
        if (!showing)
        {
            return;
        }

        var from = Centre(Start!) + StartOffset;
        var to = Centre(End!) + EndOffset;
        var t = Progress;
        var eased = t * t * (3 - (2 * t));
        Owner.Rect!.AnchoredPosition = Vector2.Lerp(from, to, eased);

        // The glow stays on the end, under the marker's travel: it is a child, so it moves back against the marker.
        var bounds = End!.Rect!.WorldBounds();
        var size = _overlay!.ToOverlay(bounds.Max) - _overlay.ToOverlay(bounds.Min);
        _glow!.Rect!.AnchoredPosition = to - Owner.Rect.AnchoredPosition;
        _glow.Rect.SizeDelta = (size * (1.1f + (0.05f * MathF.Sin(_time * 4)))) + new Vector2(30, 30);
    }

    private Vector2 Centre(SceneObject target)
    {
        var bounds = target.Rect!.WorldBounds();
        return (_overlay!.ToOverlay(bounds.Min) + _overlay.ToOverlay(bounds.Max)) / 2;
    }
}
