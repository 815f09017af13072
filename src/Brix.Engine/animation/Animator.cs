using Brix.Engine.Core;
using Brix.Engine.Diagnostics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object and its children, on scaled time. Each update: take any
/// transition whose conditions hold (any-state first), advance the state's time, send the clip events passed to
/// <see cref="IAnimationEventReceiver"/> components on this object, take exit-time transitions, then apply the pose.
/// Triggers stay set until a transition consumes them or they are reset.
/// </summary>
public sealed class Animator : Component
{
    [NotCopied] private readonly HashSet<int> _triggers = [];
    [NotCopied] private readonly Dictionary<int, bool> _bools = [];
    [NotCopied] private readonly Dictionary<string, SceneObject?> _bindings = [];
    [NotCopied] private readonly HashSet<AnimationClip> _restTaken = [];
    [NotCopied] private readonly Dictionary<(SceneObject Part, AnimatedProperty Property), float> _rest = [];
    [NotCopied] private AnimatorState? _state;
    [NotCopied] private float _time;
    [NotCopied] private int _transitionsThisFrame;

    /// <summary>The state machine (shared, not copied); changing it restarts at its entry state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = null;
            _bindings.Clear();
        }
    }

    private AnimatorController? _controller;

    public float Speed { get; set; } = 1;

    /// <summary>Present, enabled, active and with a controller.</summary>
    public bool IsReady => IsActiveAndEnabled && _controller != null;

    public bool HasController => _controller != null;

    public string? CurrentState => EnsureState()?.Name;

    /// <summary>Time in the current state divided by its clip length (grows past 1 for looping clips).</summary>
    public float NormalizedTime => _state?.Clip is { Length: > 0 } c ? _time / c.Length : 0;

    /// <summary>Raised for each clip event passed, after the receivers on this object.</summary>
    public event Action<Animator, AnimationEvent>? EventFired;

    /// <summary>A stable number for a parameter name, to avoid hashing the name on every call.</summary>
    public static int Id(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in name)
            {
                h = (h ^ ch) * 16777619;
            }

            return h;
        }
    }

    public void SetTrigger(string name) => SetTrigger(Id(name));

    public void SetTrigger(int id) => _triggers.Add(id);

    public void ResetTrigger(string name) => ResetTrigger(Id(name));

    public void ResetTrigger(int id) => _triggers.Remove(id);

    public bool IsTriggerSet(string name) => _triggers.Contains(Id(name));

    public void SetBool(string name, bool value) => SetBool(Id(name), value);

    public void SetBool(int id, bool value) => _bools[id] = value;

    public bool GetBool(string name) => GetBool(Id(name));

    public bool GetBool(int id) => _bools.TryGetValue(id, out var v) && v;

    /// <summary>Jumps to a state at a normalized time and applies its pose.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        var s = _controller?.Find(state) ?? throw new ArgumentException("Unknown state: " + state, nameof(state));
        Enter(s);
        _time = normalizedTime * (s.Clip?.Length ?? 0);
        Apply();
    }

    /// <summary>
    /// Back to the entry state with parameters cleared, every part the clips have moved back at its rest pose first,
    /// so a pooled figure does not keep what an earlier state (a death) left on parts its entry state never keys.
    /// </summary>
    public void Rebind()
    {
        _triggers.Clear();
        _bools.Clear();
        RestorePose();
        _bindings.Clear();
        _state = null;
        if (EnsureState() != null)
        {
            Apply();
        }
    }

    /// <summary>Advances by <paramref name="seconds"/> now (0 applies transitions and the current pose).</summary>
    public void Advance(float seconds)
    {
        if (EnsureState() == null)
        {
            return;
        }

        _transitionsThisFrame = 0;
        TakeTransitions(exitTimeOnly: false);
        var clip = _state!.Clip;
        var before = _time;
        _time += seconds * Speed * _state.Speed;
        if (clip != null)
        {
            FireEvents(clip, before, _time);
        }

        TakeTransitions(exitTimeOnly: true);
        Apply();
    }

    protected internal override void OnUpdate() => Advance(Host.Time.DeltaTime);

    private AnimatorState? EnsureState()
    {
        if (_state == null && _controller?.Entry is { } entry)
        {
            Enter(entry);
        }

        return _state;
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _time = 0;
    }

    private void TakeTransitions(bool exitTimeOnly)
    {
        // A bounded number of moves per update keeps a cycle of always-true transitions from hanging the frame.
        while (_transitionsThisFrame < 8)
        {
            var t = Pick(exitTimeOnly);
            if (t == null)
            {
                return;
            }

            var target = _controller!.Find(t.To);
            if (target == null)
            {
                EngineLog.Warning("Animator " + Owner.Name + ": unknown state " + t.To);
                return;
            }
            foreach (var c in t.Conditions)
            {
                if (c.Kind == ConditionKind.Trigger)
                {
                    _triggers.Remove(c.Id);
                }
            }

            var overflow = t.ExitTime.HasValue && _state!.Clip is { Length: > 0 } clip ? _time - t.ExitTime.Value * clip.Length : 0;
            Enter(target);
            _time = Math.Max(0, overflow);
            _transitionsThisFrame++;
        }
    }

    private AnimatorTransition? Pick(bool exitTimeOnly)
    {
        foreach (var t in _controller!.AnyState)
        {
            if (t.To == _state!.Name && !t.CanTransitionToSelf)
            {
                continue;
            }

            if (Holds(t, exitTimeOnly))
            {
                return t;
            }
        }
        foreach (var t in _state!.Transitions)
        {
            if (Holds(t, exitTimeOnly))
            {
                return t;
            }
        }

        return null;
    }

    private bool Holds(AnimatorTransition t, bool exitTimeOnly)
    {
        if (exitTimeOnly && !t.ExitTime.HasValue)
        {
            return false;
        }

        if (t.Conditions.Count == 0 && !t.ExitTime.HasValue)
        {
            return false;
        }

        if (t.ExitTime.HasValue && NormalizedTime < t.ExitTime.Value)
        {
            return false;
        }

        foreach (var c in t.Conditions)
        {
            var ok = c.Kind switch
            {
                ConditionKind.Trigger => _triggers.Contains(c.Id),
                ConditionKind.IsTrue => GetBool(c.Id),
                _ => !GetBool(c.Id),
            };
            if (!ok)
            {
                return false;
            }
        }
        return true;
    }

    private void FireEvents(AnimationClip clip, float from, float to)
    {
        if (clip.Events.Count == 0 || to <= from)
        {
            return;
        }

        var length = clip.Length;
        if (!clip.Loop || length <= 0)
        {
            foreach (var e in clip.Events)
            {
                if (e.Time > from && e.Time <= to || (from == 0 && e.Time == 0))
                {
                    Send(e);
                }
            }

            return;
        }
        // Looping: every pass over an event time counts, including wraps within one update.
        var start = MathF.Floor(from / length);
        for (var cycle = start; cycle * length <= to; cycle++)
        {
            foreach (var e in clip.Events)
            {
                var at = cycle * length + e.Time;
                if (at > from && at <= to || (from == 0 && at == 0))
                {
                    Send(e);
                }
            }
        }
    }

    private void Send(AnimationEvent e)
    {
        foreach (var c in Owner.Components.ToArray())
        {
            if (c is not IAnimationEventReceiver r || !c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                r.OnAnimationEvent(e);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, c + " animation event " + e.Name);
            }
        }
        EventFired?.Invoke(this, e);
    }

    private void Apply()
    {
        var clip = _state?.Clip;
        if (clip == null)
        {
            return;
        }

        var t = clip.Loop && clip.Length > 0 ? _time % clip.Length : Math.Min(_time, clip.Length);

        // One set lookup per update: a clip's parts are read only the first time it plays, before it moves them.
        if (_restTaken.Add(clip))
        {
            TakeRest(clip);
        }

        foreach (var track in clip.Tracks)
        {
            var target = Bind(track.Path);
            if (target == null || target.IsDestroyed)
            {
                continue;
            }

            ApplyTrack(target, track, t);
        }
    }

    // The parts' own transform values, as they stood before any clip moved them. The owner is left out: the code
    // that shows the figure places it.
    private void TakeRest(AnimationClip clip)
    {
        foreach (var track in clip.Tracks)
        {
            if (track.Path.Length == 0 || !IsTransform(track.Property) || Bind(track.Path) is not { IsDestroyed: false } part)
            {
                continue;
            }

            var key = (part, track.Property);
            if (!_rest.ContainsKey(key))
            {
                _rest[key] = Read(part.Transform, track.Property);
            }
        }
    }

    private void RestorePose()
    {
        foreach (var ((part, property), value) in _rest)
        {
            if (!part.IsDestroyed)
            {
                Write(part.Transform, property, value);
            }
        }
    }

    private static bool IsTransform(AnimatedProperty property) =>
        property is AnimatedProperty.PositionX or AnimatedProperty.PositionY or AnimatedProperty.ScaleX or AnimatedProperty.ScaleY
            or AnimatedProperty.Scale or AnimatedProperty.Rotation;

    private static float Read(Transform tr, AnimatedProperty property) => property switch
    {
        AnimatedProperty.PositionX => tr.LocalPosition.X,
        AnimatedProperty.PositionY => tr.LocalPosition.Y,
        AnimatedProperty.ScaleY => tr.LocalScale.Y,
        AnimatedProperty.Rotation => tr.LocalRotation,
        _ => tr.LocalScale.X,
    };

    private static void Write(Transform tr, AnimatedProperty property, float value)
    {
        switch (property)
        {
            case AnimatedProperty.PositionX:
                tr.LocalPosition = tr.LocalPosition with { X = value };
                break;
            case AnimatedProperty.PositionY:
                tr.LocalPosition = tr.LocalPosition with { Y = value };
                break;
            case AnimatedProperty.ScaleX:
                tr.LocalScale = tr.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                tr.LocalScale = tr.LocalScale with { Y = value };
                break;
            case AnimatedProperty.Scale:
                tr.LocalScale = tr.LocalScale with { X = value, Y = value };
                break;
            case AnimatedProperty.Rotation:
                tr.LocalRotation = value;
                break;
        }
    }

    private SceneObject? Bind(string path)
    {
        if (path.Length == 0)
        {
            return Owner;
        }

        if (_bindings.TryGetValue(path, out var found) && found is { IsDestroyed: false })
        {
            return found;
        }

        found = Owner.Find(path);
        _bindings[path] = found;
        return found;
    }

    private static void ApplyTrack(SceneObject target, AnimationTrack track, float t)
    {
        var tr = target.Transform;
        if (IsTransform(track.Property))
        {
            Write(tr, track.Property, track.FloatAt(t));
            return;
        }

        switch (track.Property)
        {
            case AnimatedProperty.Active:
                target.SetActive(track.FloatAt(t) > 0.5f);
                break;
            case AnimatedProperty.Alpha:
                var a = track.FloatAt(t);
                if (target.GetComponent<CanvasGroup>() is { } g)
                {
                    g.Alpha = a;
                }
                else if (target.GetComponent<Graphic>() is { } gr)
                {
                    gr.Alpha = a;
                }
                else if (target.GetComponent<SpriteRenderer>() is { } sr)
                {
                    sr.Colour = sr.Colour.WithAlpha(a);
                }

                break;
            case AnimatedProperty.Colour:
                var c = track.ColourAt(t);
                if (target.GetComponent<Graphic>() is { } graphic)
                {
                    graphic.Colour = c;
                }
                else if (target.GetComponent<SpriteRenderer>() is { } renderer)
                {
                    renderer.Colour = c;
                }

                break;
            case AnimatedProperty.Sprite:
                var sprite = track.SpriteAt(t);
                if (target.GetComponent<Image>() is { } image)
                {
                    image.Sprite = sprite;
                }
                else if (target.GetComponent<SpriteRenderer>() is { } spriteRenderer)
                {
                    spriteRenderer.Sprite = sprite;
                }

                break;
        }
    }
}
