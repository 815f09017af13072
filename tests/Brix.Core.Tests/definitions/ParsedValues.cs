/*
 * Walks two graphs in step by reflection and fails at the first mismatch, with a path such as
 * Sheet[3].field in the message. Simple values are compared with Equals, sequences item by item
 * and other objects by their instance fields.
 */
using System.Collections;
using System.Reflection;

namespace Brix.Core.Tests.Definitions;

/// <summary>Compares two object graphs field by field, private and derived state included, naming the first difference.</summary>
internal static class ParsedValues
{
    /// <summary>
    /// DeclaredOnly because Same climbs the base types itself: private fields of a base type are
    /// not returned for the derived type, and inherited public ones would be visited twice.
    /// </summary>
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Compares by reference, since a set using the objects' own Equals would skip a distinct but
    /// equal object unchecked.
    /// </summary>
    public static void AssertSame(object? expected, object? actual, string path)
        => Same(expected, actual, path, new HashSet<object>(ReferenceEqualityComparer.Instance));

    private static void Same(object? expected, object? actual, string path, HashSet<object> seen)
    {
        if (expected == null || actual == null)
        {
            Assert.True(expected == null && actual == null, path + ": " + (expected ?? "null") + " / " + (actual ?? "null"));
            return;
        }

        var type = expected.GetType();
        Assert.True(type == actual.GetType(), path + ": " + type.Name + " / " + actual.GetType().Name);
        if (type.IsPrimitive || type.IsEnum || expected is string or decimal or DateTime or DateTimeOffset or TimeSpan or Type)
        {
            Assert.True(expected.Equals(actual), path + ": " + expected + " / " + actual);
            return;
        }

        // Each object of the expected graph is walked once; shared and cyclic references end there.
        if (!type.IsValueType && !seen.Add(expected))
        {
            return;
        }

        // Strings have returned above, so they are not split into characters. For a collection
        // only the items count, not inner fields such as spare capacity.
        if (expected is IEnumerable items)
        {
            var want = items.Cast<object?>().ToList();
            var got = ((IEnumerable)actual).Cast<object?>().ToList();
            Assert.True(want.Count == got.Count, path + ": " + want.Count + " items / " + got.Count);
            for (var i = 0; i < want.Count; i++)
            {
                Same(want[i], got[i], path + "[" + i + "]", seen);
            }

            return;
        }

        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Fields))
            {
                Same(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name, seen);
            }
        }
    }
}
