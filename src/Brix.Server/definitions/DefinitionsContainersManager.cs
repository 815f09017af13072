namespace Brix.Server.Definitions;

/// <summary>
/// The definitions per version, each loaded once on first use and kept for the life of the process.
/// A load blocks only requests for the same version; a failed load is forgotten so the next request retries.
/// </summary>
public sealed class DefinitionsContainersManager
{
    private readonly string _root;
    private readonly Dictionary<string, Lazy<DefinitionsContainer>> _definitionsContainers = new(StringComparer.Ordinal);
    private readonly object _lock = new();
    private readonly Func<string, DefinitionsContainer> _load;
    private int _loadCount;

    public DefinitionsContainersManager(string root)
        : this(root, folder => new DefinitionsContainer(folder))
    {
    }

    internal DefinitionsContainersManager(string root, Func<string, DefinitionsContainer> load)
    {
        _root = root;
        _load = load;
    }

    /// <summary>How many times a version folder was read.</summary>
    public int LoadCount => Volatile.Read(ref _loadCount);

    public DefinitionsContainer Get(string? version)
    {
        var folder = DefinitionsVersionPath.Resolve(_root, version);
        Lazy<DefinitionsContainer> entry;
        lock (_lock)
        {
            if (!_definitionsContainers.TryGetValue(version!, out entry!))
            {
                entry = new Lazy<DefinitionsContainer>(() => Load(folder), LazyThreadSafetyMode.ExecutionAndPublication);
                _definitionsContainers.Add(version!, entry);
            }
        }

        try
        {
            return entry.Value;
        }
        catch
        {
            lock (_lock)
            {
                if (_definitionsContainers.TryGetValue(version!, out var current) && ReferenceEquals(current, entry))
                {
                    _definitionsContainers.Remove(version!);
                }
            }

            throw;
        }
    }

    private DefinitionsContainer Load(string folder)
    {
        Interlocked.Increment(ref _loadCount);
        return _load(folder);
    }
}
