/*
 * Keeps one JSON tree whose nodes are named by slash-separated paths, and answers writes, reads,
 * key-range queries and listeners from it. A write changes the tree and picks the listeners it
 * concerns under one lock, then calls them once the lock is released. Registering a listener takes
 * the same lock, so its first report matches the state in which it joined the list. Callers
 * receive JSON text rather than live nodes, so a later write does not alter what they hold.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuillMoor.Online.Realtime;

/// <summary>The chat database in memory, for offline play and tests. Listeners are called on the writer's thread.</summary>
public sealed class InMemoryRealtimeDatabase : IRealtimeDatabase
{
    private readonly JsonObject _root = new();
    private readonly List<Listener> _listeners = new();
    /// <summary>
    /// Guards the tree and the listener list together; key making has its own lock in PushKeys.
    /// </summary>
    private readonly object _gate = new();
    private readonly TimeProvider _clock;
    private readonly PushKeys _keys;

    public InMemoryRealtimeDatabase(TimeProvider? clock = null)
    {
        _clock = clock ?? TimeProvider.System;
        _keys = new PushKeys(_clock);
    }

    private enum ListenKind
    {
        LastChildAdded,
        ChildChanged,
        Value,
    }

    public string NewPushKey() => _keys.Next();

    /// <summary>
    /// An empty path or malformed JSON gives a faulted task and leaves the tree untouched.
    /// </summary>
    public Task SetRawJsonAsync(string path, string json)
    {
        var segments = Split(path);
        if (segments.Length == 0)
        {
            return Task.FromException(new ArgumentException("The root itself is not written.", nameof(path)));
        }

        JsonNode? value;
        try
        {
            // The JSON text "null" parses to a null node, which the code below treats as a
            // deletion.
            value = ReplaceTimestamps(JsonNode.Parse(json));
        }
        catch (JsonException e)
        {
            return Task.FromException(e);
        }

        var calls = new List<Action>();
        lock (_gate)
        {
            var parent = _root;
            foreach (var segment in segments[..^1])
            {
                // A missing or non-object node on the way is replaced by an object: writing "a/b"
                // while "a" holds 5 discards the 5.
                if (parent[segment] is not JsonObject child)
                {
                    child = new JsonObject();
                    parent[segment] = child;
                }

                parent = child;
            }

            var key = segments[^1];
            // Must be read before the write, since it decides between an added and a changed
            // child.
            var existed = parent.ContainsKey(key) && parent[key] != null;
            if (value == null)
            {
                parent.Remove(key);
            }
            else
            {
                parent[key] = value;
            }

            var parentPath = string.Join('/', segments[..^1]);
            var snapshot = new RealtimeSnapshot(key, value?.ToJsonString());
            foreach (var listener in _listeners)
            {
                // Child listeners hear only of writes to a direct child: "rooms/1/name" concerns
                // one at "rooms/1", not one at "rooms". A deletion reports nothing to them.
                if (listener.Path == parentPath && value != null && listener.Kind != ListenKind.Value)
                {
                    // A new key passes for LastChildAdded only, an existing key for ChildChanged
                    // only.
                    if ((listener.Kind == ListenKind.LastChildAdded) != existed)
                    {
                        calls.Add(() => listener.Handler(new RealtimeEvent(snapshot, null)));
                    }
                }
                else if (listener.Kind == ListenKind.Value && IsAtOrAbove(listener.Path, segments))
                {
                    // Value listeners get the whole value at their own path, not just the written
                    // part.
                    var current = Snapshot(Split(listener.Path));
                    calls.Add(() => listener.Handler(new RealtimeEvent(current, null)));
                }
            }
        }

        // Handlers may add or dispose listeners, which would break the loop over the list above,
        // so they run after it. A listener disposed in between is still called, and a handler's
        // exception reaches the writer with the write already done.
        foreach (var call in calls)
        {
            call();
        }

        return Task.CompletedTask;
    }

    public Task<RealtimeSnapshot> ReadAsync(string path)
    {
        lock (_gate)
        {
            return Task.FromResult(Snapshot(Split(path)));
        }
    }

    public Task<IReadOnlyList<RealtimeSnapshot>> QueryByKeyAsync(string path, RealtimeKeyQuery query)
    {
        lock (_gate)
        {
            // A missing path or a plain value yields an empty list.
            IEnumerable<KeyValuePair<string, JsonNode?>> children = (Find(Split(path)) as JsonObject)?.ToList() ?? [];
            children = children.Where(c => c.Value != null
                && (query.StartAt == null || string.CompareOrdinal(c.Key, query.StartAt) >= 0)
                && (query.EndAt == null || string.CompareOrdinal(c.Key, query.EndAt) <= 0))
                .OrderBy(c => c.Key, StringComparer.Ordinal);
            // The first limit wins when both are set; zero or less means no limit.
            if (query.LimitToFirst > 0)
            {
                children = children.Take(query.LimitToFirst);
            }
            else if (query.LimitToLast > 0)
            {
                // Ascending order stays: keys a, b, c with a limit of 2 give b, c.
                children = children.TakeLast(query.LimitToLast);
            }

            IReadOnlyList<RealtimeSnapshot> list = children.Select(c => new RealtimeSnapshot(c.Key, c.Value!.ToJsonString())).ToList();
            return Task.FromResult(list);
        }
    }

    public IDisposable ListenLastChildAdded(string path, Action<RealtimeEvent> handler) => Add(path, ListenKind.LastChildAdded, handler);

    public IDisposable ListenChildChanged(string path, Action<RealtimeEvent> handler) => Add(path, ListenKind.ChildChanged, handler);

    public IDisposable ListenValue(string path, Action<RealtimeEvent> handler) => Add(path, ListenKind.Value, handler);

    private Listener Add(string path, ListenKind kind, Action<RealtimeEvent> handler)
    {
        // The path is normalised, so "/rooms/" is stored as "rooms" and equals the parent path a
        // write computes.
        var listener = new Listener(this, string.Join('/', Split(path)), kind, handler);
        RealtimeSnapshot? first = null;
        lock (_gate)
        {
            _listeners.Add(listener);
            if (kind == ListenKind.Value)
            {
                first = Snapshot(Split(path));
            }
            else if (kind == ListenKind.LastChildAdded && Find(Split(path)) is JsonObject children)
            {
                var last = children.Where(c => c.Value != null).OrderBy(c => c.Key, StringComparer.Ordinal).LastOrDefault();
                // With no children the default pair has a null key, and no first report is made.
                first = last.Key == null ? null : new RealtimeSnapshot(last.Key, last.Value!.ToJsonString());
            }
        }

        if (first != null)
        {
            // Runs on the registering thread before the caller has the listener to dispose; a
            // write on another thread may report earlier.
            handler(new RealtimeEvent(first, null));
        }

        return listener;
    }

    private void Remove(Listener listener)
    {
        lock (_gate)
        {
            _listeners.Remove(listener);
        }
    }

    private RealtimeSnapshot Snapshot(string[] segments) =>
        new(segments.Length == 0 ? "" : segments[^1], Find(segments)?.ToJsonString());

    private JsonNode? Find(string[] segments)
    {
        JsonNode? node = _root;
        foreach (var segment in segments)
        {
            // Once a step fails the node stays null for the remaining segments.
            node = node is JsonObject obj ? obj[segment] : null;
        }

        return node;
    }

    /// <summary>
    /// Returns a new number for a placeholder and otherwise the same node, with nested objects
    /// edited in place.
    /// </summary>
    private JsonNode? ReplaceTimestamps(JsonNode? node)
    {
        if (node is JsonObject obj)
        {
            if (obj.Count == 1 && obj[".sv"] is JsonValue sv && sv.TryGetValue<string>(out var text) && text == "timestamp")
            {
                return JsonValue.Create(_clock.GetUtcNow().ToUnixTimeMilliseconds());
            }

            // The keys are copied first because the loop assigns to the object it walks.
            foreach (var key in obj.Select(p => p.Key).ToList())
            {
                var child = obj[key];
                var replaced = ReplaceTimestamps(child);
                if (!ReferenceEquals(child, replaced))
                {
                    obj[key] = replaced;
                }
            }
        }

        return node;
    }

    /// <summary>
    /// For a write to "rooms/1", listeners at the root, "rooms" and "rooms/1" match, but
    /// "rooms/1/name" and "room" do not.
    /// </summary>
    private static bool IsAtOrAbove(string listenerPath, string[] written)
    {
        var own = Split(listenerPath);
        return own.Length <= written.Length && own.AsSpan().SequenceEqual(written.AsSpan(0, own.Length));
    }

    /// <summary>
    /// Empty parts are dropped, so "" is the root and "/a//b" equals "a/b".
    /// </summary>
    private static string[] Split(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries);

    private sealed class Listener(InMemoryRealtimeDatabase owner, string path, ListenKind kind, Action<RealtimeEvent> handler) : IDisposable
    {
        public string Path { get; } = path;
        public ListenKind Kind { get; } = kind;
        public Action<RealtimeEvent> Handler { get; } = handler;

        /// <summary>
        /// Disposing twice is harmless, as removing an absent listener does nothing.
        /// </summary>
        public void Dispose() => owner.Remove(this);
    }
}
