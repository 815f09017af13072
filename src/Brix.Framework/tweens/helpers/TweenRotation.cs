
/*
 * Runs one endless tween on the object's local rotation, created in OnStart and killed in
 * OnDestroyed. Pause and Play act on that tween, and do nothing while there is none.
 */
using Brix.Engine.Core;
using Brix.Engine.Tweens;

namespace Brix.Core.Framework;
/// <summary>When it starts, rotates its object endlessly by <see cref="Offset"/> degrees per loop; can be shown, hidden, paused and resumed.</summary>
public sealed class TweenRotation : Component
{
    public float Offset = -360f;
    public float Duration = 1f;
    public Ease Ease = Ease.InOutExpo;
    public LoopType LoopType = LoopType.Yoyo;

    private Tween? _tween;
    private bool _destroyed;

    public Tween? Tween => _tween;

    protected override void OnStart()
    {
        var t = Transform;
        // The end angle is fixed here: starting at 30 with an offset of -360 gives -330.
        _tween = Host.Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, t.LocalRotation + Offset, Duration, t)
            .SetEase(Ease).SetLoops(-1, LoopType);
    }

    public void Show() => Owner.SetActive(true);

    public void Hide()
    {
        // Once the component is destroyed, hiding becomes a no-op and no longer touches Owner.
        if (!_destroyed)
        {
            Owner.SetActive(false);
        }
    }

    public void Pause() => _tween?.Pause();

    public void Play() => _tween?.Play();

    protected override void OnDestroyed()
    {
        _tween?.Kill();
        _destroyed = true;
        _tween = null;
    }
}
