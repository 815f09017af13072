
/*
 * Keeps idle objects in one queue per string id: ReturnInternal enqueues, AcquireInternal
 * dequeues, and both run the virtual Modify hooks and the optional callback interfaces on the
 * object. An empty queue yields null, which leaves creation to the subclass, followed by its call
 * to ModifyObjectForCreate. While LogEnabled is on, acquisitions and returns also update metadata
 * per object, and pools constructed in that state join a static list that GetPoolsStats reads.
 */
using System.Globalization;
using System.Text;
using QuillMoor.Common;

namespace QuillMoor.Pooler;
/// <summary>
/// Queues of reusable objects by string id, first in first out, with hooks on the pooled objects
/// and optional usage statistics. Main thread only; only the static pool list is guarded.
/// </summary>
public abstract class PoolStreamBase : IDisposable
{
    private static readonly object PoolsLock = new();
    private static readonly List<PoolStreamBase> Pools = new();

    protected readonly string _id;
    protected readonly int _initSize;
    protected readonly float _objectTimeExpiration;
    protected PoolStats _poolStats;
    private readonly IFrameClock? _clock;
    private readonly Dictionary<Type, string> _typeCache;
    private readonly Dictionary<string, Queue<object>> _storage;
    private readonly Dictionary<object, ObjectMetadata> _metadata;

    /// <summary>When one object last came back and how often it was handed out.</summary>
    public struct ObjectMetadata
    {
        public float ReturnedTimestamp;
        public int AcquiredCount;
    }

    protected PoolStreamBase(string id, int initSize, float objectTimeExpiration, int initialCapacity, IFrameClock? clock = null)
    {
        _id = id;
        _initSize = initSize;
        _objectTimeExpiration = objectTimeExpiration;
        _clock = clock;
        _poolStats = new PoolStats { Id = id, ExpireTime = objectTimeExpiration, InitSize = initSize };
        _typeCache = new Dictionary<Type, string>(initialCapacity);
        _storage = new Dictionary<string, Queue<object>>(initialCapacity);
        // Compares keys by reference, so two pooled objects that count as equal still have
        // separate metadata, and changing an object's fields cannot lose its entry.
        _metadata = new Dictionary<object, ObjectMetadata>(initialCapacity, ReferenceEqualityComparer.Instance);
        // Membership in the list is decided once, here, whereas acquiring and returning read
        // LogEnabled again on each call. A pool built while it was off can therefore record
        // metadata later and still be absent from the table.
        if (LogEnabled)
        {
            lock (PoolsLock)
            {
                Pools.Add(this);
            }
        }
    }

    /// <summary>Switches statistics on for every pool created afterwards.</summary>
    public static bool LogEnabled { get; set; }

    public PoolStats Stats => _poolStats;

    /// <summary>
    /// The fallback clock is looked up on each read, so a pool without its own clock follows
    /// whatever FrameClock.Current is at that moment.
    /// </summary>
    private float Now => (float)(_clock ?? FrameClock.Current).RealtimeSinceStartup;

    public string GetTypeString(Type type)
    {
        if (!_typeCache.TryGetValue(type, out var name))
        {
            // FullName is null for some types, such as generic type parameters, hence the fallback
            // to the short name.
            name = type.FullName ?? type.Name;
            _typeCache.Add(type, name);
        }

        return name;
    }

    /// <summary>The object that has waited longest under the id, or null when there is none.</summary>
    public TItem? AcquireIfExist<TItem>(string id)
        where TItem : class => (TItem?)AcquireInternal(id);

    /// <summary>
    /// The id comes from the static type T, not from the object's runtime type. An object returned
    /// through a base-typed variable is queued under the base type's name and is only found by
    /// acquiring with that name.
    /// </summary>
    public void Return<T>(T obj)
        where T : class => ReturnInternal(obj, GetTypeString(typeof(T)));

    public void Return(object obj, string id) => ReturnInternal(obj, id);

    /// <summary>
    /// Looks the id up without creating a queue, so asking about an unknown id changes nothing and
    /// gives 0, as does null.
    /// </summary>
    public int GetCount(string id) => id != null && _storage.TryGetValue(id, out var queue) ? queue.Count : 0;

    public ObjectMetadata GetMetadata(object obj) => _metadata.TryGetValue(obj, out var data) ? data : default;

    public void SetMetadata(object obj, ObjectMetadata metadata) => _metadata[obj] = metadata;

    public int GetExpiredObjects()
    {
        var now = Now;
        var count = 0;
        foreach (var data in _metadata.Values)
        {
            // The comparison is strict: with an expiration of 5, an object returned at 10 is not
            // yet counted at 15 but is just after.
            if (data.ReturnedTimestamp + _objectTimeExpiration < now)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Forgets the queued objects and metadata; the objects themselves are not destroyed.</summary>
    public void Clear()
    {
        _storage.Clear();
        _metadata.Clear();
    }

    public virtual void Dispose()
    {
        Clear();
        GC.SuppressFinalize(this);
    }

    public static List<PoolStats> GetPoolsStats()
    {
        lock (PoolsLock)
        {
            var result = new List<PoolStats>(Pools.Count);
            foreach (var pool in Pools)
            {
                // The count is refreshed only here, on the pool's own struct; the Add below then
                // stores a copy, so later pool activity does not alter a list already returned.
                pool._poolStats.ExpiredObjects = pool.GetExpiredObjects();
                result.Add(pool._poolStats);
            }

            return result;
        }
    }

    /// <summary>The statistics table of every tracked pool, at the frame clock's time since start-up.</summary>
    public static string GetPoolsStatsFormatted() => GetPoolsStatsFormatted(FrameClock.Current.RealtimeSinceStartup);

    /// <summary>The statistics table of every tracked pool at the given time since start-up.</summary>
    public static string GetPoolsStatsFormatted(double secondsSinceStart)
    {
        var text = new StringBuilder();
        text.Append(string.Format(CultureInfo.InvariantCulture, "Time from start: {0}\n", (int)secondsSinceStart));
        text.Append("        |        |  Last | Expire |         |  Init | Dict  |\n");
        text.Append("Created | Reused |  Time |   Time | Expired |  Size | Size  | Pool\n");
        text.Append("--------|--------|-------|--------|---------|-------|-------|--------------\n");
        foreach (var s in GetPoolsStats())
        {
            // The Time column is an age cut to whole seconds: at 100.9 with a last use at 98.2 it
            // shows 2. Only returns set LastUseTime, so a pool without any shows the full time
            // since start.
            text.Append(s.Created.ToString(CultureInfo.InvariantCulture).PadLeft(7)).Append(" |")
                .Append(s.Reused.ToString(CultureInfo.InvariantCulture).PadLeft(7)).Append(" | ")
                .Append(((int)(secondsSinceStart - s.LastUseTime)).ToString(CultureInfo.InvariantCulture).PadLeft(5)).Append(" | ")
                .Append(s.ExpireTime.ToString(CultureInfo.InvariantCulture).PadLeft(6)).Append(" | ")
                .Append(s.ExpiredObjects.ToString(CultureInfo.InvariantCulture).PadLeft(7)).Append(" | ")
                .Append(s.InitSize.ToString(CultureInfo.InvariantCulture).PadLeft(5)).Append(" | ")
                .Append(s.DictSize.ToString(CultureInfo.InvariantCulture).PadLeft(5)).Append(" | ")
                .Append(s.Id).Append('\n');
        }

        return text.ToString();
    }

    protected virtual void ModifyObjectForAcquire(object obj)
    {
    }

    protected virtual void ModifyObjectForReturn(object? obj)
    {
    }

    /// <summary>Counts the creation and tells an <see cref="IPoolState"/> it was handed out.</summary>
    protected virtual void ModifyObjectForCreate(object obj, object? template)
    {
        // An override has to call this base method, or the creation goes uncounted and the new
        // object misses its OnAcquiredPooler call.
        _poolStats.Created++;
        (obj as IPoolState)?.OnAcquiredPooler();
    }

    protected object? AcquireInternal(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            Log.Warning("[PoolStream] " + id + ": AcquireInternal id is null");
            return null;
        }

        // Creates the queue when the id is new, so DictSize covers ids that were only asked for as
        // well as those returned to.
        var queue = Queue(id);
        if (queue.Count == 0)
        {
            return null;
        }

        _poolStats.Reused++;
        var obj = queue.Dequeue();
        if (LogEnabled)
        {
            // The metadata is a struct, so this is a copy and the raised count must be written
            // back to the dictionary.
            var data = GetMetadata(obj);
            data.AcquiredCount++;
            _metadata[obj] = data;
        }

        (obj as IPoolBeforeAcquiredState)?.BeforeAcquiredFromPooler();
        // Runs between the two callbacks: BeforeAcquiredFromPooler sees the object as it was
        // parked, OnAcquiredPooler sees it after the subclass has prepared it.
        ModifyObjectForAcquire(obj);
        (obj as IPoolState)?.OnAcquiredPooler();
        return obj;
    }

    protected void ReturnInternal(object? obj, string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            Log.Warning("[PoolStream] " + id + ": ReturnInternal id is null");
            return;
        }

        if (obj == null)
        {
            // Never queue a missing object: a later acquisition would hand it out.
            ModifyObjectForReturn(null);
            return;
        }

        var queue = Queue(id);
        if (LogEnabled)
        {
            // Read once, so the object's timestamp and the pool's last use time are identical.
            var now = Now;
            var data = GetMetadata(obj);
            data.ReturnedTimestamp = now;
            _metadata[obj] = data;
            _poolStats.LastUseTime = now;
        }

        // The object is already queued while the hooks below run, so a hook that acquires under
        // the same id can receive this very object if it is at the front.
        queue.Enqueue(obj);
        (obj as IPoolBeforeReturnedState)?.BeforeReturnedToPooler();
        ModifyObjectForReturn(obj);
        (obj as IPoolState)?.OnReturnedPooler();
    }

    private Queue<object> Queue(string id)
    {
        if (!_storage.TryGetValue(id, out var queue))
        {
            // The initial size only reserves queue capacity; no objects are built ahead of demand.
            queue = new Queue<object>(_initSize);
            _storage.Add(id, queue);
            _poolStats.DictSize = _storage.Count;
        }

        return queue;
    }
}
