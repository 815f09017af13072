namespace Brix.Client.Screens.Framework.Components;

/// <summary>A minimal tween advanced by its owner: only while active does time pass and the subclass step run.</summary>
public abstract class LocalTween : ILocalTween
{
#pragma warning disable SA1401 // the fields the effects set
    protected float _progress;
    protected float _duration;
    protected float _timeElapsed;
    protected bool _active;
#pragma warning restore SA1401

    public bool Active => _active;

    public float TimeElapsed => _timeElapsed;

    public void Update(float deltaTime)
    {
        if (!_active)
        {
            return;
        }

        _timeElapsed += deltaTime;
        InternalUpdate(deltaTime);
    }

    protected abstract void InternalUpdate(float deltaTime);
}
