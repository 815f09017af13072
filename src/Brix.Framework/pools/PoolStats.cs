/*
 * Plain counters that a pool updates in place and that GetPoolsStats copies out by value.
 */
namespace QuillMoor.Pooler;

/// <summary>One pool's usage statistics.</summary>
public struct PoolStats
{
    public string Id;
    public int Reused;
    public int Created;
    public float LastUseTime;
    public float ExpiredObjects;
    public float ExpireTime;
    public int InitSize;
    public int DictSize;
}
