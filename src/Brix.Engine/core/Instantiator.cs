using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Brix.Engine.Core;

/// <summary>
/// Copies a subtree: new objects with the same names, flags, layers and transforms, and fresh components whose
/// fields are copied, with references to objects and components inside the subtree remapped to the copies.
/// Lists and arrays are copied; <see cref="ITemplateCopy"/> values copy themselves; other references are shared.
/// Listeners handed to <see cref="ITemplateCopy"/> values through the remap are rebound to the copy when they were
/// made on the template (a method of one of its components, or a lambda capturing one).
/// Fields marked [NotCopied] are left at their defaults. Components need a parameterless constructor.
/// The copy's creation and enable callbacks run after the whole subtree is copied.
/// </summary>
public static class Instantiator
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    /// <summary>Copies <paramref name="template"/> under <paramref name="parent"/> (null: root of the active scene).</summary>
    /// <param name="keepWorld">Keep the template's world placement instead of its local values.</param>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null, bool keepWorld = false)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var host = parent?.Host ?? template.Host;
        host.MakeCurrent();
        var root = parent != null ? new SceneObject(template.Name, parent, template.Transform is RectTransform)
            : new SceneObject(template.Name, host.Scenes.CreationScene, template.Transform is RectTransform);
        root.SetActive(false);
        CopyTree(template, root, map);
        if (keepWorld)
        {
            root.Transform.Position = template.Transform.Position;
            root.Transform.Rotation = template.Transform.Rotation;
        }
        object? Remap(object? v) => v switch
        {
            null => null,
            Delegate d => RemapDelegate(d, map, []),
            _ => map.TryGetValue(v, out var copy) ? copy : v,
        };
        foreach (var (from, to) in map.ToArray())
        {
            if (from is Component source && to is Component copy && source is not Transform)
            {
                CopyFields(source, copy, Remap);
            }
        }

        foreach (var (from, to) in map.ToArray())
        {
            if (from is Component source && to is Component copy && source is not Transform)
            {
                Lifecycle.CallCopied(copy, source);
            }
        }

        root.SetActive(template.ActiveSelf);
        return root;
    }

    /// <summary>Copies the object of <paramref name="template"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, SceneObject? parent = null, bool keepWorld = false) where T : Component
    {
        var owner = template.Owner;
        var index = owner.ComponentList.IndexOf(template);
        var copy = Instantiate(owner, parent, keepWorld);
        return (T)copy.ComponentList[index];
    }

    private static void CopyTree(SceneObject from, SceneObject to, Dictionary<object, object> map)
    {
        map[from] = to;
        map[from.Transform] = to.Transform;
        to.Layer = from.Layer;
        CopyTransform(from.Transform, to.Transform);
        foreach (var c in from.ComponentList)
        {
            if (c is Transform || c.DestroyedFlag)
            {
                continue;
            }

            var fresh = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException("Cannot create " + c.GetType()));
            fresh.SetEnabledSilently(c.Enabled);
            map[c] = fresh;
            to.AttachCopied(fresh);
        }
        foreach (var child in from.ChildList)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            var copy = new SceneObject(child.Name, to, child.Transform is RectTransform);
            if (!child.ActiveSelf)
            {
                copy.SetActive(false);
            }

            CopyTree(child, copy, map);
        }
    }

    private static void CopyTransform(Transform from, Transform to)
    {
        if (from is RectTransform r && to is RectTransform t)
        {
            t.Place(r.AnchorMin, r.AnchorMax, r.Pivot, r.AnchoredPosition, r.SizeDelta);
            t.AnchoredPosition3D = r.AnchoredPosition3D;
        }
        else
        {
            to.LocalPosition = from.LocalPosition;
        }

        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }

    private static void CopyFields(Component source, Component copy, Func<object?, object?> remap)
    {
        foreach (var f in FieldsOf(source.GetType()))
        {
            f.SetValue(copy, CopyValue(f.GetValue(source), remap));
        }
    }

    private static object? CopyValue(object? value, Func<object?, object?> remap)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                return remap(value);
            case string or Delegate:
                return value;
            case ITemplateCopy copyable:
                return copyable.CopyForTemplate(remap);
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    for (var i = 0; i < copy.Length; i++)
                    {
                        copy.SetValue(CopyValue(array.GetValue(i), remap), i);
                    }

                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        copy.Add(CopyValue(item, remap));
                    }

                    return copy;
                }
            default:
                return value;
        }
    }

    /// <summary>The same delegate bound to the copy, or the delegate itself when it reaches nothing of the template.</summary>
    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map, HashSet<object> visiting)
    {
        var calls = d.GetInvocationList();
        if (calls.Length > 1)
        {
            var parts = calls.Select(c => RemapDelegate(c, map, visiting)).ToArray();
            return parts.SequenceEqual(calls) ? d : Delegate.Combine(parts)!;
        }

        var target = d.Target;
        if (target == null)
        {
            return d;
        }

        var bound = RemapTarget(target, map, visiting);
        return ReferenceEquals(bound, target) ? d : Delegate.CreateDelegate(d.GetType(), bound, d.Method);
    }

    /// <summary>
    /// A template object maps to its copy; a lambda's captured variables are copied once per copy when they hold
    /// something of the template, so lambdas sharing them still share the copy.
    /// </summary>
    private static object RemapTarget(object target, Dictionary<object, object> map, HashSet<object> visiting)
    {
        if (map.TryGetValue(target, out var mapped))
        {
            return mapped;
        }

        var type = target.GetType();
        if (!type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false) || type.IsValueType
            || !visiting.Add(target))
        {
            return target;
        }

        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var values = fields.Select(f => f.GetValue(target)).ToArray();
        var remapped = values.Select(v => v switch
        {
            SceneObject or Component => map.TryGetValue(v, out var c) ? c : v,
            Delegate inner => RemapDelegate(inner, map, visiting),
            not null when v.GetType().IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false) => RemapTarget(v, map, visiting),
            _ => v,
        }).ToArray();
        visiting.Remove(target);
        if (values.SequenceEqual(remapped, ReferenceEqualityComparer.Instance))
        {
            return target;
        }

        var clone = MemberwiseCloneMethod.Invoke(target, null)!;
        for (var i = 0; i < fields.Length; i++)
        {
            fields[i].SetValue(clone, remapped[i]);
        }

        map[target] = clone;
        return clone;
    }

    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.IsDefined(typeof(NotCopiedAttribute), false))
                {
                    list.Add(f);
                }
            }
        }

        return [.. list];
    });
}
