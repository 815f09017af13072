/// <summary>
/// One pooled tween: a delay, then progress over <see cref="Duration"/>. The base kind
/// ("Default") drives update and completion callbacks only; colour kinds override <see cref="UpdateInternal"/>.
/// </summary>
public class SimpleTweenInstance : ISimpleTweenInstance
{
    public const string TweenTargetTypeDefault = "Default";
    public const string TweenTargetTypeSpriteRendererColor = "SpriteRendererColor";
    public const string TweenTargetTypeSkinnedMeshRendererColor = "SkinnedMeshRendererColor";
    public const string TweenTargetTypeSpriteMeshColor = "SpriteMeshColor";
    public const string TweenTargetTypeImageColor = "ImageColor";

    public string TweenTargetType = TweenTargetTypeDefault;
    public object? Target;
    public float Duration;
    public Action<float>? UpdateCallback;
    public Action? CompletedCallback;
    public bool Completed;
    protected float _timeElapsed;
    protected float _progress;
    protected float _delay;
    private bool _disposed;

    public virtual bool Disposed
    {
        get => _disposed;
        set => _disposed = value;
    }

    public float Progress => _progress;

    public virtual ISimpleTweenInstance SetDelay(float delay)
    {
        _delay = delay;
        return this;
    }

    public virtual ISimpleTweenInstance OnComplete(Action completed)
    {
        CompletedCallback = completed;
        return this;
    }

    /// <summary>Advances by dt of scaled time: the delay first, then the (linear, unclamped) progress.</summary>
    public void Advance(float dt)
    {
        if (_delay > 0f)
        {
            _delay -= dt;
            if (_delay > 0f)
            {
                return;
            }
        }

        _timeElapsed += dt;

        // A zero duration is complete at once; the plain fraction would be 0/0.
        _progress = Duration > 0f ? _timeElapsed / Duration : 1f;
        if (!UpdateInternal())
        {
            // The target is gone: end quietly, without the completion callback.
            Disposed = true;
            return;
        }

        UpdateCallback?.Invoke(_progress);
        if (Duration <= _timeElapsed)
        {
            Disposed = true;
            Completed = true;
        }
    }

    /// <summary>Applies the progress to the target; false when the target no longer exists.</summary>
    protected virtual bool UpdateInternal() => true;

    /// <summary>The state of a freshly acquired instance.</summary>
    public virtual void ResetForAcquire()
    {
        ClearFields();
        Completed = false;
        Disposed = false;
    }

    /// <summary>The state of an instance back in its pool.</summary>
    public virtual void ResetForReturn()
    {
        ClearFields();
        Disposed = true;
    }

    public void ClearData()
    {
        ResetForReturn();
        Completed = false;
    }

    protected virtual void ClearFields()
    {
        Target = null;
        Duration = 0f;
        UpdateCallback = null;
        CompletedCallback = null;
        _timeElapsed = 0f;
        _progress = 0f;
        _delay = 0f;
    }
}
