
/*
 * Clones by recursion on the runtime type: immutable values are returned as they are, arrays,
 * dictionaries and hash sets have their own builders, and everything else is copied through
 * reflected fields. One identity-keyed map of source to copy lives for a single DeepClone call and
 * passes through every step. Each builder enters its copy in that map before descending into the
 * contents, which is what ends cycles and preserves sharing.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brix.Core.Framework;
/// <summary>
/// Copies a whole object graph in memory, field by field: shared references stay shared and
/// cycles stay cycles in the copy; dictionaries and hash sets are rebuilt so that their keys
/// hash correctly; strings and other immutable values are kept. Delegates are refused.
/// </summary>
public static class DeepCloner
{
    /// <summary>
    /// Keys are held weakly, so caching the fields of a type does not by itself keep a collectible
    /// type loaded.
    /// </summary>
    private static readonly ConditionalWeakTable<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// Reference comparison matters: two distinct but equal objects must get two copies, and no
    /// user-defined Equals or GetHashCode runs on the sources.
    /// </summary>
    public static T? DeepClone<T>(T? obj) => (T?)Clone(obj, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    private static object? Clone(object? source, Dictionary<object, object> copies)
    {
        if (source == null)
        {
            return null;
        }

        var type = source.GetType();
        if (IsImmutable(type))
        {
            return source;
        }

        if (copies.TryGetValue(source, out var existing))
        {
            return existing;
        }

        if (source is Delegate)
        {
            throw new NotSupportedException("Delegates cannot be deep-copied: " + type.FullName);
        }

        if (source is Array array)
        {
            return CloneArray(array, copies);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            return CloneDictionary((IDictionary)source, type, copies);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>))
        {
            return CloneHashSet(source, type, copies);
        }

        // No constructor runs, so types without a parameterless one work too; every instance field
        // is then filled below.
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        // A value type arrives in a fresh box on each read, so its identity means nothing and it
        // is not recorded.
        if (!type.IsValueType)
        {
            // Must precede the field loop: a field that leads back to the source then finds this
            // copy instead of recursing forever.
            copies.Add(source, copy);
        }

        foreach (var field in Fields(type))
        {
            field.SetValue(copy, Clone(field.GetValue(source), copies));
        }

        return copy;
    }

    private static Array CloneArray(Array array, Dictionary<object, object> copies)
    {
        // The shallow clone keeps rank, lengths and lower bounds, and is already complete when the
        // element type is immutable.
        var copy = (Array)array.Clone();
        copies.Add(array, copy);
        var element = array.GetType().GetElementType()!;
        if (IsImmutable(element))
        {
            return copy;
        }

        var indices = new int[array.Rank];
        for (var i = 0; i < array.Length; i++)
        {
            // Turns the flat position into one index per dimension, last dimension fastest. In a
            // zero-based 2 by 3 array, position 4 gives 4 % 3 = 1, then 4 / 3 = 1, so the indices
            // are [1, 1].
            var rest = i;
            for (var d = array.Rank - 1; d >= 0; d--)
            {
                var length = array.GetLength(d);
                indices[d] = array.GetLowerBound(d) + (rest % length);
                rest /= length;
            }

            copy.SetValue(Clone(array.GetValue(indices), copies), indices);
        }

        return copy;
    }

    private static object CloneDictionary(IDictionary source, Type type, Dictionary<object, object> copies)
    {
        // The comparer is shared with the source, not cloned, so the copy treats keys as equal by
        // the same rule.
        var comparer = type.GetProperty("Comparer")!.GetValue(source);
        var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
        copies.Add(source, copy);
        foreach (DictionaryEntry entry in source)
        {
            copy.Add(Clone(entry.Key, copies)!, Clone(entry.Value, copies));
        }

        return copy;
    }

    private static object CloneHashSet(object source, Type type, Dictionary<object, object> copies)
    {
        var comparer = type.GetProperty("Comparer")!.GetValue(source);
        var copy = Activator.CreateInstance(type, comparer)!;
        copies.Add(source, copy);
        // The element type is known only at run time, hence the reflected call.
        var add = type.GetMethod("Add")!;
        foreach (var item in (IEnumerable)source)
        {
            add.Invoke(copy, new[] { Clone(item, copies) });
        }

        return copy;
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetValue(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up the base types because reflection does not return inherited private fields;
        // DeclaredOnly keeps inherited visible ones from being listed twice.
        for (var current = t; current != null && current != typeof(object); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }

        return fields.ToArray();
    });

    private static bool IsImmutable(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(decimal) ||
        type == typeof(DateTime) || type == typeof(DateTimeOffset) || type == typeof(TimeSpan) || type == typeof(Guid) ||
        typeof(MemberInfo).IsAssignableFrom(type);
}
