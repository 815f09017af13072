using System.Globalization;
using Brix.Engine.Core;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Framework.Pools;

/// <summary>Instances of a list of templates keyed by the templates' object names.</summary>
public class IdPool<T> : Behaviour, IIdPool
    where T : Component
{
    private const string PoolName = "IdPool";

    [NotCopied] private Dictionary<string, T> _prefabs = new(StringComparer.Ordinal);
    [NotCopied] private PoolStreamTypeComponent? _poolStream;

    public List<T> Templates { get; set; } = [];

    protected override void Init()
    {
        base.Init();
        _poolStream = new PoolStreamTypeComponent("IdPool " + PoolNames.TypeSuffix(typeof(T)), 0, 5000, PoolStreamTypeComponent.PoolMode.Position, null, 11);
        foreach (var template in Templates)
        {
            _prefabs[template.Owner.Name] = template;
        }
    }

    /// <summary>An instance of the template named <paramref name="id"/>, or null with a warning.</summary>
    public T? Acquire(string id)
    {
        if (!_prefabs.TryGetValue(id, out var template))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "{0}: Missing template for: {1}", PoolName, id));
            return null;
        }

        return Stream.Acquire(template, id);
    }

    /// <summary>Queues the instance under its object name, warning when no template has that name.</summary>
    public void Return(T instance)
    {
        var name = instance.Owner.Name;
        if (!_prefabs.ContainsKey(name))
        {
            Log.Warning(PoolName + ": Unknown returned object:" + name);
        }

        Stream.Return(instance, name);
    }

    public void Clear() => _poolStream?.Clear();

    Component? IIdPool.AcquireById(string id) => Acquire(id);

    void IIdPool.ReturnInstance(Component instance)
    {
        if (instance is T typed)
        {
            Return(typed);
        }
    }

    private PoolStreamTypeComponent Stream => _poolStream ?? throw new InvalidOperationException("the id pool is not initialised yet");
}
