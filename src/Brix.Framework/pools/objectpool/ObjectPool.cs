
using System.Numerics;
using Brix.Engine.Core;

namespace Utils;
/// <summary>
/// A pool of component instances keyed by their template; the most recently returned instance is
/// reused first. Pooled instances wait under an inactive holder object, which keeps them inactive.
/// </summary>
public static class ObjectPool
{
    public const string HolderName = "PoolParent";

    // One pool per engine thread (the game has one; tests run hosts on several threads).
    [ThreadStatic]
    private static Dictionary<Component, Stack<Component>>? _componentPool;

    [ThreadStatic]
    private static SceneObject? _poolParent;

    public static T RetrieveInstanceFromPool<T>(SceneObject? parent, T template)
        where T : Component
    {
        var stack = AssertPoolAndStackExists(template);
        while (stack.Count > 0)
        {
            var candidate = stack.Pop();
            if (candidate.IsDestroyed)
            {
                continue;
            }

            (candidate as IPoolable)?.OnRetrieveFromPool();
            candidate.Owner.SetParent(parent, keepWorld: true);
            candidate.Transform.LocalScale = Vector3.One;
            return (T)candidate;
        }

        return Instantiator.Instantiate(template, parent);
    }

    public static void ReturnInstanceToPool(Component? instance, Component template)
    {
        if (instance == null || instance.IsDestroyed)
        {
            return;
        }

        var stack = AssertPoolAndStackExists(template);
        (instance as IPoolable)?.OnReturnToPool();
        instance.Owner.SetParent(_poolParent, keepWorld: true);
        stack.Push(instance);
    }

    public static void ReturnInstancesToPool<T>(IEnumerable<T> instances, T template)
        where T : Component
    {
        foreach (var instance in instances.ToList())
        {
            ReturnInstanceToPool(instance, template);
        }
    }

    /// <summary>Returns every <typeparamref name="T"/> found on the parent and below it.</summary>
    public static void ReturnChildrenInstancesToPool<T>(SceneObject parent, T template)
        where T : Component
    {
        ReturnInstancesToPool(parent.GetComponentsInChildren<T>(), template);
    }

    /// <summary>Creates the holder and the template's stack when missing.</summary>
    public static Stack<Component> AssertPoolAndStackExists(Component template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_poolParent == null || _poolParent.IsDestroyed || _poolParent.Host != template.Host)
        {
            _poolParent = new SceneObject(HolderName, template.Host.Scenes.PersistentScene);
            _poolParent.SetActive(false);
            _componentPool = new Dictionary<Component, Stack<Component>>(ReferenceEqualityComparer.Instance);
        }

        var pool = _componentPool!;
        if (!pool.TryGetValue(template, out var stack))
        {
            stack = new Stack<Component>();
            pool.Add(template, stack);
        }

        return stack;
    }
}
