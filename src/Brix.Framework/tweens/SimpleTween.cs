/// <summary>
/// The presentation's small tween manager: colour fades and delayed calls on pooled instances.
/// Tweens created or killed from callbacks only append or set flags, so no list changes while
/// it is walked; a warm manager allocates nothing per tween.
/// </summary>
public sealed partial class SimpleTween : IDisposable
{
    private readonly SimpleTweenPool _pool = new();
    private List<SimpleTweenInstance> _tweens = new(100);
    private List<SimpleTweenInstance> _toDispose = new(10);
    private List<SimpleTweenInstance> _created = new(10);
    private bool _disposed;

    public SimpleTween()
    {
        RegisterColorKinds();
    }

    public SimpleTweenPool Pool => _pool;

    /// <summary>Running tweens, including those created since the last update.</summary>
    public int Count => _tweens.Count + _created.Count;

    public ISimpleTweenInstance Tween(string tweenType, object? target, float duration, Action<float>? update) =>
        Start(tweenType, target, duration, update);

    /// <summary>Calls <paramref name="completed"/> in the first update in which <paramref name="duration"/> has elapsed.</summary>
    public ISimpleTweenInstance DelayedCall(float duration, Action completed)
    {
        var instance = Start(SimpleTweenInstance.TweenTargetTypeDefault, null, duration, null);
        instance.CompletedCallback = completed;
        return instance;
    }

    /// <summary>Marks every tween of the target, also those created this frame; their completions never run.</summary>
    public void Kill(object? target)
    {
        if (target == null || _disposed)
        {
            return;
        }

        MarkTarget(_tweens, target);
        MarkTarget(_created, target);
    }

    public void Kill(ISimpleTweenInstance? tween)
    {
        if (tween != null && !_disposed)
        {
            tween.Disposed = true;
        }
    }

    public void Update(float deltaTime)
    {
        if (_disposed)
        {
            return;
        }

        if (_created.Count > 0)
        {
            _tweens.AddRange(_created);
            _created.Clear();
        }

        _toDispose.Clear();
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.Disposed)
            {
                tween.Advance(deltaTime);
            }

            if (tween.Disposed)
            {
                _toDispose.Add(tween);
            }
        }

        for (var i = 0; i < _toDispose.Count; i++)
        {
            var tween = _toDispose[i];
            var callback = tween.Completed ? tween.CompletedCallback : null;

            // Back in the pool before the callback runs: a callback that throws is not called again.
            _tweens.Remove(tween);
            _pool.Return(tween);
            callback?.Invoke();
        }

        _toDispose.Clear();
    }

    public void Dispose()
    {
        _tweens = new List<SimpleTweenInstance>();
        _created = new List<SimpleTweenInstance>();
        _toDispose = new List<SimpleTweenInstance>();
        _disposed = true;
        _pool.Dispose();
    }

    internal SimpleTweenInstance Start(string tweenType, object? target, float duration, Action<float>? update)
    {
        var instance = _pool.Acquire(tweenType);
        instance.Duration = duration;
        instance.Target = target;
        instance.UpdateCallback = update;
        if (!_disposed)
        {
            _created.Add(instance);
        }

        return instance;
    }

    private static void MarkTarget(List<SimpleTweenInstance> list, object target)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Target, target))
            {
                list[i].Disposed = true;
            }
        }
    }
}
