namespace Utils;

/// <summary>Told when <see cref="ObjectPool"/> hands an instance out again and takes it back.</summary>
public interface IPoolable
{
    void OnRetrieveFromPool();

    void OnReturnToPool();
}
