using Brix.Engine.Core;
using Brix.Engine.Diagnostics;

namespace Brix.Engine.Tweens;

/// <summary>
/// One running animation of a value over scaled time. Settings are chained (<c>SetDelay</c>, <c>SetEase</c>, ...) right
/// after creation; the tween starts on the next frame and reads its start value when its delay has passed.
/// A destroyed target ends the tween silently; an exception in it or its callbacks is logged and kills it.
/// </summary>
public sealed class Tween
{
    private readonly ITweenDriver _driver;
    private float _elapsed;
    private float _delayLeft;
    private bool _begun;
    private int _loop;

    internal Tween(TweenRunner runner, ITweenDriver driver, float duration, object? target)
    {
        Runner = runner;
        _driver = driver;
        Duration = Math.Max(0, duration);
        Target = target;
        Ease = TweenRunner.DefaultEase;
    }

    internal TweenRunner Runner { get; }

    /// <summary>What the tween animates (a component or object); kill-by-target and the destroyed check use it.</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds per loop (or units per second when speed based, until it starts).</summary>
    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>Number of loops; -1 = forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public bool SpeedBased { get; private set; }

    /// <summary>Multiplies the frame's scaled delta for this tween.</summary>
    public float TimeScale { get; set; } = 1;

    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !Paused;

    public bool Paused { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => _loop;

    private Action? _onStart, _onUpdate, _onComplete, _onKill;

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        _delayLeft = Delay;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    /// <summary>Treats the duration as a speed: the real duration is the change's size divided by it.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        SpeedBased = speedBased;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween SetTimeScale(float scale)
    {
        TimeScale = Math.Max(0, scale);
        return this;
    }

    public Tween OnStart(Action callback) { _onStart += callback; return this; }

    public Tween OnUpdate(Action callback) { _onUpdate += callback; return this; }

    public Tween OnComplete(Action callback) { _onComplete += callback; return this; }

    /// <summary>When the tween ends for any reason (complete or kill).</summary>
    public Tween OnKill(Action callback) { _onKill += callback; return this; }

    public void Pause() => Paused = true;

    public void Play() => Paused = false;

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to the end and runs OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }
        End();
    }

    /// <summary>Jumps to the end value (of the last loop when finite) and completes.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        if (!Guard(() =>
            {
                if (!_begun)
                {
                    Begin();
                }

                if (Loops > 0)
                {
                    _loop = Loops - 1;
                }

                ApplyAt(1);
            }))
        {
            return;
        }

        Finish();
    }

    /// <summary>Advances by scaled seconds; false once the tween has ended.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive)
        {
            return false;
        }

        if (TargetGone())
        {
            IsActive = false;
            return false;
        }
        if (Paused)
        {
            return true;
        }

        dt *= TimeScale;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0)
            {
                return true;
            }

            dt = -_delayLeft;
            _delayLeft = 0;
        }
        if (!_begun && !Guard(Begin))
        {
            return false;
        }

        _elapsed += dt;
        while (Duration <= 0 || _elapsed >= Duration)
        {
            _elapsed -= Duration;
            if (!Guard(() => ApplyAt(1)))
            {
                return false;
            }

            _loop++;
            if (Loops > 0 && _loop >= Loops)
            {
                _loop = Loops - 1;
                Invoke(_onUpdate);
                Finish();
                return false;
            }
            if (Duration <= 0)
            {
                break;
            }
        }
        if (!Guard(() => ApplyAt(Duration <= 0 ? 1 : _elapsed / Duration)))
        {
            return false;
        }

        Invoke(_onUpdate);
        return IsActive;
    }

    private void Begin()
    {
        _begun = true;
        _driver.Begin();
        if (SpeedBased)
        {
            var speed = Duration;
            Duration = speed > 0 ? _driver.Distance / speed : 0;
            SpeedBased = false;
        }
        Invoke(_onStart);
    }

    private void ApplyAt(float raw)
    {
        var backward = LoopType == LoopType.Yoyo && _loop % 2 == 1;
        var t = backward ? 1 - raw : raw;
        var eased = Easing.Evaluate(Ease, t);
        _driver.Apply(eased, LoopType == LoopType.Incremental ? _loop : 0);
    }

    private void Finish()
    {
        IsComplete = true;
        Invoke(_onComplete);
        End();
    }

    private void End()
    {
        IsActive = false;
        Invoke(_onKill);
    }

    private bool TargetGone() => Target switch
    {
        Component c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    private bool Guard(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "tween on " + (Target?.ToString() ?? "no target"));
            IsActive = false;
            return false;
        }
    }

    private void Invoke(Action? callback)
    {
        if (callback == null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "tween callback on " + (Target?.ToString() ?? "no target"));
        }
    }
}
