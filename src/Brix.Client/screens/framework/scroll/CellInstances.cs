using System.Numerics;
using Brix.Engine.Core;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>The take-out steps both cell pools share.</summary>
internal static class CellInstances
{
    /// <summary>A live parked instance (destroyed ones are skipped), or a new copy when allowed, with the acquire hook
    /// called and, under a new parent, local placement reset and the parent's layer taken.</summary>
    public static Component? Take(Stack<Component> parked, Component template, Transform? parent, bool mayCreate, bool activate)
    {
        Component? instance = null;
        while (parked.Count > 0)
        {
            var candidate = parked.Pop();
            if (!candidate.IsDestroyed)
            {
                instance = candidate;
                break;
            }
        }

        if (instance == null)
        {
            if (!mayCreate)
            {
                return null;
            }

            instance = Instantiator.Instantiate(template);
        }

        (instance as IPoolState)?.OnAcquiredPooler();
        if (parent != null && instance.Owner.Parent != parent.Owner)
        {
            instance.Owner.SetParent(parent.Owner, keepWorld: false);
            var t = instance.Transform;
            t.LocalRotation = 0;
            t.LocalPosition = Vector3.Zero;
            t.LocalScale = Vector3.One;
            instance.Owner.SetLayerRecursively(parent.Owner.Layer);
        }

        if (activate)
        {
            instance.Owner.SetActive(true);
        }

        return instance;
    }
}
