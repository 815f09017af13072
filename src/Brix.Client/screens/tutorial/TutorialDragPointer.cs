using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// The drag pointer: a marker that travels from one element to another over the drag's duration, rests a moment,
/// and starts again, showing the player what to drag where. It takes no clicks.
/// </summary>
public sealed class TutorialDragPointer : Component
{
    public const float RestSeconds = 0.4f;

    private TutorialOverlay? _overlay;
    private float _time;

    public SceneObject? Start { get; private set; }

    public SceneObject? End { get; private set; }

    public Vector2 StartOffset { get; private set; }

    public Vector2 EndOffset { get; private set; }

    public float Duration { get; private set; } = 1;

    public void DragFromTo(ScreenKit kit, SceneObject start, Vector2 startOffset, SceneObject end, Vector2 endOffset, float duration)
    {
        (Start, StartOffset, End, EndOffset, Duration) = (start, startOffset, end, endOffset, Math.Max(0.05f, duration));
        _overlay = Owner.Parent?.GetComponent<TutorialOverlay>();
        var marker = new SceneObject("Marker", Owner, rect: true).Fill();
        var image = kit.Picture(marker, kit.Widget("MapPlayerMarker"), Rgba.White);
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
        if (_overlay == null || Start?.Rect == null || End?.Rect == null)
        {
            return;
        }

        var from = Centre(Start) + StartOffset;
        var to = Centre(End) + EndOffset;
        var t = Progress;
        var eased = t * t * (3 - (2 * t));
        Owner.Rect!.AnchoredPosition = Vector2.Lerp(from, to, eased);
    }

    private Vector2 Centre(SceneObject target)
    {
        var bounds = target.Rect!.WorldBounds();
        return (_overlay!.ToOverlay(bounds.Min) + _overlay.ToOverlay(bounds.Max)) / 2;
    }
}
