using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Brix.Engine.Core;

/// <summary>
/// Copies a subtree: new objects with the same names, flags, layers and transforms, and fresh components whose
/// fields are copied, with references to objects and components inside the subtree remapped to the copies.
/// Lists and arrays are copied; <see cref="ITemplateCopy"/> values copy themselves; other references are shared.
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
        object? Remap(object? v) => v != null && map.TryGetValue(v, out var copy) ? copy : v;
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
