using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Lets the player drag the fight view a little while a finger is down on the background, against the finger
/// and within limits, and eases it back to the centre when the finger is lifted.
/// </summary>
public sealed class CameraSwipeComponent : FightComponentBehaviour
{
    private bool _isDragging;
    private Vector2 _dragStartPosition;
    private Tween? _returnTween;

    /// <summary>The camera's parent; its local offset is the drag.</summary>
    public Transform? SwipeTransform { get; set; }

    public Brix.Engine.Rendering.Camera? Camera { get; set; }

    public float MaxOffsetX { get; set; } = 1.5f;

    public float MaxOffsetY { get; set; } = 0.5f;

    public float MoveCoef { get; set; } = 1f;

    /// <summary>World units per second of the ease back.</summary>
    public float ReturnSpeed { get; set; } = 6f;

    public bool IsDragging => _isDragging;

    protected override void InitInternal()
    {
        if (SwipeTransform == null)
        {
            throw new InvalidOperationException("CameraSwipeComponent in fight ui is missing swipe transform in scene " + Owner.Scene.Name + ", link it in editor inspector! Link to Camera Swipe Move in fight prefab");
        }
    }

    protected override void RegisterEvents()
    {
        Follow<BgDownEvent>(OnDown);
        Follow<BgUpEvent>(OnUp);
    }

    protected override void OnUpdate()
    {
        if (!_isDragging || SwipeTransform == null)
        {
            return;
        }

        try
        {
            var p = GetMousePosition();
            var delta = (_dragStartPosition - p) * MoveCoef;
            var at = SwipeTransform.LocalPosition;
            SwipeTransform.LocalPosition = new Vector3(Math.Clamp(at.X + delta.X, -MaxOffsetX, MaxOffsetX), Math.Clamp(at.Y + delta.Y, -MaxOffsetY, MaxOffsetY), 0);
            _dragStartPosition = p;
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("CameraSwipeComponent drag step failed: " + e.Message);
        }
    }

    /// <summary>
    /// The finger in world units at the camera's scale, measured from the screen and not through the moving camera,
    /// so a finger held still holds the view still. A pointer off the screen counts as on its nearest edge.
    /// </summary>
    private Vector2 GetMousePosition()
    {
        var screen = Host.Screen;
        var pointer = Host.Input.Position;
        var x = Math.Clamp(pointer.X, 0, screen.Width);
        var y = Math.Clamp(pointer.Y, 0, screen.Height);
        var unitsPerPixel = 2 * (Camera?.OrthographicSize ?? FightSceneBuilder.CameraSize) / Math.Max(1, screen.Height);
        return new Vector2(x * unitsPerPixel, -y * unitsPerPixel);
    }

    private void OnDown(BgDownEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        _isDragging = true;
        _dragStartPosition = GetMousePosition();
        _returnTween?.Kill(false);
        _returnTween = null;
    }

    private void OnUp(BgUpEvent evt)
    {
        if (!IsOwn(evt) || SwipeTransform == null)
        {
            return;
        }

        _isDragging = false;
        var duration = SwipeTransform.LocalPosition.Length() / ReturnSpeed;
        _returnTween = SwipeTransform.MoveLocalTo(Vector3.Zero, duration).SetEase(Ease.OutQuad).OnComplete(() => _returnTween = null);
    }
}
