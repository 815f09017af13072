using Brix.Engine.Hosting;

namespace Brix.Engine.Tweens;

/// <summary>
/// Runs the tweens of one host on its scaled time, once per frame after routines. Tweens made during a frame join
/// on the next one. Kill by target, pause all, play all and kill all act on every tween of the host.
/// </summary>
public sealed class TweenRunner
{
    /// <summary>The ease of new tweens.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _added = [];

    internal TweenRunner(EngineHost host)
    {
        Host = host;
        host.Frame.Add(() => Step(host.Time.DeltaTime));
    }

    public EngineHost Host { get; }

    /// <summary>Tweens alive (running, paused or waiting to start).</summary>
    public int Count => _tweens.Count(t => t.IsActive) + _added.Count(t => t.IsActive);

    /// <summary>Starts a tween of any driver; chain settings on the result.</summary>
    public Tween Run(ITweenDriver driver, float duration, object? target = null)
    {
        var tween = new Tween(this, driver, duration, target);
        _added.Add(tween);
        return tween;
    }

    /// <summary>Tweens a float through a getter and a setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Run(new ValueDriver<float>(getter, setter, end, ValueMaths.Float), duration, target);

    /// <summary>Tweens a long (rounded at each step) through a getter and a setter.</summary>
    public Tween To(Func<long> getter, Action<long> setter, long end, float duration, object? target = null) =>
        Run(new ValueDriver<long>(getter, setter, end, ValueMaths.Long), duration, target);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time (a tween with no value).</summary>
    public Tween Delay(float seconds, Action action, object? target = null)
    {
        var t = 0f;
        return To(() => t, v => t = v, 1, seconds, target).SetEase(Ease.Linear).OnComplete(action);
    }

    /// <summary>Ends every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        var n = 0;
        foreach (var t in _tweens.Concat(_added).ToArray())
        {
            if (!t.IsActive || !Equals(t.Target, target))
            {
                continue;
            }

            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Whether a live tween targets <paramref name="target"/>.</summary>
    public bool IsTweening(object target) => _tweens.Concat(_added).Any(t => t.IsActive && Equals(t.Target, target));

    public void PauseAll()
    {
        foreach (var t in _tweens.Concat(_added))
        {
            t.Pause();
        }
    }

    public void PlayAll()
    {
        foreach (var t in _tweens.Concat(_added))
        {
            t.Play();
        }
    }

    /// <summary>Ends every tween (with or without completing them).</summary>
    public void KillAll(bool complete = false)
    {
        foreach (var t in _tweens.Concat(_added).ToArray())
        {
            t.Kill(complete);
        }

        _tweens.Clear();
        _added.Clear();
    }

    internal void Step(float dt)
    {
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            _tweens[i].Step(dt);
        }

        _tweens.RemoveAll(t => !t.IsActive);
    }
}
