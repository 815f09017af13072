namespace QuillMoor.FightCore;

/// <summary>Caches the fight-side buff data of each buff row, built on first request. Locked.</summary>
public sealed class BuffDataFactory
{
    private readonly object _lock = new();
    private readonly Dictionary<string, BuffData> _cache = new(StringComparer.Ordinal);

    /// <summary>The cached data for <paramref name="id"/>, built with <paramref name="build"/> on the first request.</summary>
    public BuffData GetOrAdd<TRow>(string id, TRow row, Func<TRow, BuffData> build)
    {
        lock (_lock)
        {
            if (!_cache.TryGetValue(id, out var data))
            {
                data = build(row);
                _cache.Add(id, data);
            }

            return data;
        }
    }

    public int GetTotalCount()
    {
        lock (_lock)
        {
            return _cache.Count;
        }
    }

    public void ClearCache()
    {
        lock (_lock)
        {
            _cache.Clear();
        }
    }
}
