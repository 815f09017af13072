namespace QuillMoor.Pooler;

/// <summary>Told when a named pool hands the object out and takes it back.</summary>
public interface IPoolState : IPoolAble
{
    void OnAcquiredPooler();

    void OnReturnedPooler();
}
