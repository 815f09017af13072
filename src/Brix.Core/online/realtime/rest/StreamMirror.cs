/*
 * Maintains a JSON tree for one location and reports how each event altered its direct children.
 * Apply validates the event and turns it into a list of path writes; Write records the affected
 * children as text, lets Put change the tree, and compares. A null value means deletion
 * throughout. The tree is changed in place without a lock, so calls must not overlap.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// The client's copy of one streamed location. The stream sends "put" (replace at a path) and "patch" (merge
/// children at a path); comparing the copy before and after tells which children were added or changed.
/// </summary>
public sealed class StreamMirror
{
    private JsonNode? _value;

    /// <summary>The whole location as JSON, or none when nothing is stored.</summary>
    public string? ValueJson => _value?.ToJsonString();

    /// <summary>Applies one event's data {"path", "data"}; throws <see cref="InvalidDataException"/> for data of another shape.</summary>
    public IReadOnlyList<ChildChange> Apply(string eventName, string eventData)
    {
        JsonNode? payload;
        try
        {
            payload = JsonNode.Parse(eventData);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("A streamed event is not JSON.", e);
        }

        if (payload is not JsonObject obj || obj["path"] is not JsonValue pathValue || !pathValue.TryGetValue<string>(out var path))
        {
            throw new InvalidDataException("A streamed event has no path.");
        }

        // The path "/" yields no segments, which stands for the location itself.
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        // Cloned because a JsonNode that already has a parent cannot be attached to another one.
        var data = obj["data"]?.DeepClone();
        if (eventName == "patch")
        {
            if (data is not JsonObject patch)
            {
                throw new InvalidDataException("A streamed patch holds no children.");
            }

            // A patch key may itself be a path: key "b/c" under path "/a" writes to a, b, c. The
            // other children stay as they are.
            var writes = patch.Select(p => (Segments: segments.Concat(p.Key.Split('/', StringSplitOptions.RemoveEmptyEntries)).ToArray(), Value: p.Value?.DeepClone())).ToList();
            return Write(writes);
        }

        return Write([(segments, data)]);
    }

    private List<ChildChange> Write(List<(string[] Segments, JsonNode? Value)> writes)
    {
        // Holds each affected direct child once, in ordinal order, which is also the order of the
        // returned changes.
        var touched = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (segments, value) in writes)
        {
            if (segments.Length == 0)
            {
                // Replacing the root affects old and new children alike; the old ones are needed
                // so that a child missing from the new value shows up with a null After.
                foreach (var key in Children(_value).Concat(Children(value)))
                {
                    touched.Add(key);
                }
            }
            else
            {
                touched.Add(segments[0]);
            }
        }

        // Must be taken as text before the writes, because Put modifies these same nodes.
        var before = touched.ToDictionary(k => k, k => (_value as JsonObject)?[k]?.ToJsonString(), StringComparer.Ordinal);
        foreach (var (segments, value) in writes)
        {
            Put(segments, value);
        }

        return touched.Select(k => new ChildChange(k, before[k], (_value as JsonObject)?[k]?.ToJsonString())).ToList();
    }

    private void Put(string[] segments, JsonNode? value)
    {
        if (segments.Length == 0)
        {
            _value = value;
            return;
        }

        if (_value is not JsonObject root)
        {
            // Deleting below an absent or plain value has nothing to remove. A real write replaces
            // that value with an object.
            if (value == null)
            {
                return;
            }

            root = new JsonObject();
            _value = root;
        }

        var parents = new List<(JsonObject Node, string Key)>();
        var node = root;
        foreach (var segment in segments[..^1])
        {
            if (node[segment] is not JsonObject child)
            {
                if (value == null)
                {
                    return;
                }

                child = new JsonObject();
                node[segment] = child;
            }

            // Remembers the way down so that objects left empty can be removed on the way back up.
            parents.Add((node, segment));
            node = child;
        }

        if (value == null)
        {
            node.Remove(segments[^1]);
        }
        else
        {
            node[segments[^1]] = value;
        }

        // The database keeps no empty objects: removing the last child removes its parents too.
        for (var i = parents.Count - 1; i >= 0 && parents[i].Node[parents[i].Key] is JsonObject { Count: 0 }; i--)
        {
            // Deleting a/b from {"a":{"b":1},"c":2} empties a, which is then removed from the
            // root, leaving {"c":2}. The loop stops at the first parent that still has children.
            parents[i].Node.Remove(parents[i].Key);
        }

        if (root.Count == 0)
        {
            _value = null;
        }
    }

    private static IEnumerable<string> Children(JsonNode? node) => node is JsonObject obj ? obj.Select(p => p.Key) : [];
}
