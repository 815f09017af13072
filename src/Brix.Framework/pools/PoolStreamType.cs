
using Brix.Engine.Core;
using QuillMoor.Common;

namespace QuillMoor.Pooler;
/// <summary>A named pool of scene objects or components that creates a copy of the template when its queue is empty.</summary>
public class PoolStreamType<T> : PoolStreamBase
    where T : class
{
    protected readonly SceneObject? _defaultParent;
    protected readonly bool _hasDefaultParent;

    public PoolStreamType(string id, int initSize, SceneObject? defaultParent, int initialCapacity, IFrameClock? clock = null)
        : base(id, initSize, 0f, initialCapacity, clock)
    {
        _defaultParent = defaultParent;
        _hasDefaultParent = defaultParent != null;
    }

    public T? TypeCast(object? obj) => obj as T;

    /// <summary>Acquires under the full name of <typeparamref name="TItem"/>.</summary>
    public TItem Acquire<TItem>(TItem template)
        where TItem : class, T => Acquire(template, GetTypeString(typeof(TItem)));

    /// <summary>The next queued object of the id, or a new copy of the template (under the default parent, else at the scene root).</summary>
    public TItem Acquire<TItem>(TItem template, string id)
        where TItem : class, T
    {
        var obj = AcquireInternal(id);
        if (obj == null)
        {
            obj = Create(template);
            ModifyObjectForCreate(obj, template);
        }

        return (TItem)obj;
    }

    private object Create(T template)
    {
        var parent = _hasDefaultParent ? _defaultParent : null;
        return template switch
        {
            SceneObject obj => Instantiator.Instantiate(obj, parent),
            Component component => Instantiator.Instantiate(component, parent),
            _ => throw new NotSupportedException("Only scene objects and components can be pooled: " + template.GetType().FullName),
        };
    }
}
