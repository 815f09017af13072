/*
 * Adds mode-dependent parking to the pool: the return hook moves a component to a set height or
 * deactivates its owner, and the acquire hook undoes this before reuse. The mode is fixed at
 * construction, and both hooks throw on a value outside the enum.
 */
using System.Globalization;

using System.Numerics;
using Brix.Engine.Core;
using QuillMoor.Common;

namespace QuillMoor.Pooler;
/// <summary>A named pool of components that parks returned objects out of view or deactivates them.</summary>
public sealed class PoolStreamTypeComponent : PoolStreamType<Component>
{
    private readonly int _poolOutsideY;
    private readonly PoolMode _mode;

    public enum PoolMode
    {
        None = 0,
        Position = 1,
        Activation = 2,
    }

    public PoolStreamTypeComponent(string id, int initSize, int poolOutsideY, PoolMode mode, SceneObject? defaultParent, int initialCapacity, IFrameClock? clock = null)
        : base(id, initSize, defaultParent, initialCapacity, clock)
    {
        _poolOutsideY = poolOutsideY;
        _mode = mode;
    }

    protected override void ModifyObjectForCreate(object obj, object? template)
    {
        // The base call comes first, so OnAcquiredPooler runs before the copy takes over its
        // template's name.
        base.ModifyObjectForCreate(obj, template);
        if (obj is Component created && template is Component source)
        {
            created.Owner.Name = source.Owner.Name;
        }
    }

    /// <summary>
    /// Runs for reused objects only. A fresh copy goes through ModifyObjectForCreate instead and
    /// keeps the position and active state it was instantiated with.
    /// </summary>
    protected override void ModifyObjectForAcquire(object obj)
    {
        var component = (Component)obj;
        switch (_mode)
        {
            case PoolMode.None:
                break;
            case PoolMode.Position:
                // Resets to the origin rather than to the place held before parking, so the caller
                // has to position the object after acquiring it.
                component.Transform.Position = Vector3.Zero;
                break;
            case PoolMode.Activation:
                component.Owner.SetActive(true);
                break;
            default:
                throw new InvalidOperationException("Unknown pool mode " + _mode);
        }
    }

    protected override void ModifyObjectForReturn(object? obj)
    {
        // The base class passes null here when a missing object is returned; nothing has been
        // queued in that case.
        if (obj == null)
        {
            Log.Warning("PoolStream " + _id + " ModifyObjectForReturn - instance is null");
            return;
        }

        if (obj is not Component component)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "PoolStream {0} ModifyObjectForReturn - component is null, instance type {1}", _id, obj.GetType()));
            return;
        }

        switch (_mode)
        {
            case PoolMode.None:
                break;
            case PoolMode.Position:
                // Only the height is configurable; X and Z become 0, so objects parked by this
                // pool share one point.
                component.Transform.Position = new Vector3(0, _poolOutsideY, 0);
                break;
            case PoolMode.Activation:
                component.Owner.SetActive(false);
                break;
            default:
                throw new InvalidOperationException("Unknown pool mode " + _mode);
        }
    }
}
