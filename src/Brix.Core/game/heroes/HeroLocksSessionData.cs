/*
 * Keeps two views of the same locks: the list itself, and a dictionary from hero id to lock types
 * that answers the queries. AddLock and RemoveLock change both; after any other change to the
 * list, Parse must run to bring the dictionary back in line.
 */
namespace QuillMoor.Game;

/// <summary>The locks in the order they were added, stored as a plain list; a per-hero cache is rebuilt on load.</summary>
public sealed class HeroLocksSessionData : List<HeroLockSessionData>, IValidatedSessionData
{
    private readonly Dictionary<int, List<int>> _cachedHeroLocks = new();

    /// <summary>
    /// The null check comes first because Parse reads the fields of each record.
    /// </summary>
    public void Validate()
    {
        if (Exists(l => l is null))
        {
            throw new InvalidDataException("hero_locks: missing lock record");
        }

        Parse();
    }

    public void Parse()
    {
        _cachedHeroLocks.Clear();
        foreach (var record in this)
        {
            Cache(record.HeroInstId).Add(record.LockType);
        }
    }

    /// <summary>
    /// Duplicates are kept: a type added twice has to be removed twice.
    /// </summary>
    public void AddLock(int heroInstId, HeroLock heroLock)
    {
        Add(new HeroLockSessionData { HeroInstId = heroInstId, LockType = (int)heroLock });
        Cache(heroInstId).Add((int)heroLock);
    }

    public void RemoveLock(int heroInstId, HeroLock heroLock)
    {
        var index = FindIndex(l => l.HeroInstId == heroInstId && l.LockType == (int)heroLock);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        if (_cachedHeroLocks.TryGetValue(heroInstId, out var cached))
        {
            cached.Remove((int)heroLock);
        }
    }

    public List<int> GetLocks(int heroInstId) => _cachedHeroLocks.TryGetValue(heroInstId, out var cached) ? new List<int>(cached) : new List<int>();

    public bool HasLock(int heroInstId, HeroLock heroLock) => GetLocks(heroInstId).Contains((int)heroLock);

    /// <summary>
    /// Counts entries, since RemoveLock can leave an empty list behind for the hero.
    /// </summary>
    public bool HasLock(int heroInstId) => GetLocks(heroInstId).Count > 0;

    private List<int> Cache(int heroInstId)
    {
        if (!_cachedHeroLocks.TryGetValue(heroInstId, out var cached))
        {
            cached = new List<int>();
            _cachedHeroLocks[heroInstId] = cached;
        }

        return cached;
    }
}
