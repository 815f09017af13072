/// <summary>What callers hold of a running simple tween.</summary>
public interface ISimpleTweenInstance
{
    bool Disposed { set; }

    ISimpleTweenInstance SetDelay(float delay);

    ISimpleTweenInstance OnComplete(Action completed);
}
