
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;

namespace Brix.Core.Framework;
/// <summary>When it starts, moves its object endlessly by <see cref="Offset"/> from its local position and back.</summary>
public sealed class TweenMovement : Component
{
    public Vector3 Offset;
    public float Duration = 1f;
    public Ease Ease = Ease.InOutExpo;
    public LoopType LoopType = LoopType.Yoyo;

    private Tween? _tween;

    protected override void OnStart()
    {
        var start = Transform.LocalPosition;
        _tween = Transform.MoveLocalTo(start + Offset, Duration).SetEase(Ease).SetLoops(-1, LoopType);
    }

    protected override void OnDestroyed()
    {
        _tween?.Kill();
        _tween = null;
    }
}
