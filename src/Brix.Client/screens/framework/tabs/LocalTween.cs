namespace Brix.Client.Screens.Framework;

/// <summary>A small tween its owner advances by hand every frame.</summary>
public abstract class LocalTween
{
    protected float _progress;
    protected float _duration;
    protected float _timeElapsed;
    protected bool _active;

    public bool IsActive => _active;

    public void Update(float deltaTime)
    {
        if (!_active)
        {
            return;
        }

        _timeElapsed += deltaTime;
        InternalUpdate();
    }

    protected abstract void InternalUpdate();
}
