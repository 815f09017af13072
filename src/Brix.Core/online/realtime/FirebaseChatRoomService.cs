/*
 * Keeps one room's messages, its newest known key and its unseen flag in step with the database.
 * Join attaches the listeners and reads a page; both feed pending lists, which Tick empties into
 * the callbacks, the page first and later messages after it. Keys seen in reads, events and sends
 * also raise _latestKey, and comparing that with _latestSeenKey gives HasUnseenMessage. The unseen
 * callback does not wait for Tick: it runs on whichever thread caused the change. Once the room is
 * stale, its public operations do no database work.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// One chat room: loads the newest page on join, collects added and changed messages from listeners on any thread
/// and hands them to the subscribers only from <see cref="Tick"/> on the main thread.
/// </summary>
public class FirebaseChatRoomService<T> : IDisposable
    where T : FirebaseChatMessageData
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };
    private readonly QuillFirebaseRealtimeDB _root;
    private readonly int _bulkCount;
    private readonly Func<bool>? _isCurrent;
    /// <summary>
    /// Guards the pending lists, _initialState and the compare-and-set of _latestKey. Subscriber
    /// callbacks are invoked after it is released.
    /// </summary>
    private readonly object _gate = new();
    private readonly List<T> _pendingInitial = new();
    private readonly List<T> _pendingNew = new();
    private readonly string _messagesRoot;
    private readonly string _lastMessageRoot;
    private Action<List<T>>? _initialCallback;
    private Action<List<T>>? _newCallback;
    private Action<string>? _unseenCallback;
    /// <summary>
    /// 0 while the first page is loading or the room is left, 1 when the page waits for Tick, 2
    /// when Tick has passed that point and new messages may flow.
    /// </summary>
    private int _initialState;
    /// <summary>
    /// Only ever moves to a greater key, so late or repeated events can't turn it back.
    /// </summary>
    private string? _latestKey;
    private string? _latestSeenKey;
    private bool _disposed;
    private IDisposable? _addedListener;
    private IDisposable? _changedListener;
    private IDisposable? _lastKeyListener;

    /// <param name="isCurrent">Whether the application that made the room still runs; none makes the room stale.</param>
    public FirebaseChatRoomService(Func<bool>? isCurrent, string id, QuillFirebaseRealtimeDB root, int bulkCount)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentOutOfRangeException.ThrowIfLessThan(bulkCount, 1);
        _isCurrent = isCurrent;
        Id = id;
        _root = root;
        _bulkCount = bulkCount;
        _messagesRoot = root.GetChild("rooms/" + id);
        _lastMessageRoot = root.GetChild("last_messages/" + id);
    }

    public string Id { get; }
    public bool HasUnseenMessage { get; private set; }

    /// <summary>
    /// Without an isCurrent delegate the room counts as stale from the start. Checking this first
    /// is what allows the null-forgiving use of Database, and it is checked again after awaits
    /// because the state may have changed meanwhile.
    /// </summary>
    private bool Stale => _disposed || _isCurrent == null || !_isCurrent() || _root.Database == null;

    public void Join(Action<List<T>> initialMessagesCallback, Action<List<T>> newMessagesCallback)
    {
        if (Stale)
        {
            return;
        }

        _initialCallback = initialMessagesCallback;
        _newCallback = newMessagesCallback;
        _ = JoinInternal();
    }

    protected virtual async Task JoinInternal()
    {
        try
        {
            lock (_gate)
            {
                _initialState = 0;
            }

            var db = _root.Database!;
            _addedListener?.Dispose();
            _changedListener?.Dispose();
            // Listening starts before the page is read, so a message arriving during the load is
            // queued in _pendingNew instead of missed. The same key can therefore turn up in both
            // the page and the new messages.
            _addedListener = db.ListenLastChildAdded(_messagesRoot, OnMessage);
            _changedListener = db.ListenChildChanged(_messagesRoot, OnMessage);
            var latest = await GetLatestKeyFromDB();
            // A count of 0 means _bulkCount. If no latest key is known the page is empty, and the
            // state still advances, so the subscriber gets an empty first list.
            var page = await GetOlderMessages(latest, 0);
            if (Stale)
            {
                return;
            }

            lock (_gate)
            {
                foreach (var message in page)
                {
                    AddMessageToPending(message, _pendingInitial);
                }

                _initialState = 1;
            }
        }
        catch (InvalidOperationException)
        {
            // A join that fails leaves the state at 0; the room stays quiet.
        }
    }

    public void Leave()
    {
        _addedListener?.Dispose();
        _addedListener = null;
        _changedListener?.Dispose();
        _changedListener = null;
        _initialCallback = null;
        _newCallback = null;
        lock (_gate)
        {
            _initialState = 0;
        }
    }

    public void Tick()
    {
        if (Stale)
        {
            return;
        }

        List<T>? deliver = null;
        Action<List<T>>? callback = null;
        lock (_gate)
        {
            // At most one list is handed over per call. New messages stay queued until the state
            // is 2 and a callback is set, so they come no earlier than the Tick after the page.
            if (_initialState == 2 && _newCallback != null && _pendingNew.Count > 0)
            {
                deliver = [.. _pendingNew];
                _pendingNew.Clear();
                callback = _newCallback;
            }
            else if (_initialState == 1)
            {
                if (_initialCallback != null)
                {
                    deliver = [.. _pendingInitial];
                    _pendingInitial.Clear();
                    callback = _initialCallback;
                    // Cleared so that the first page is delivered once per Join.
                    _initialCallback = null;
                }

                _initialState = 2;
            }
        }

        if (deliver != null && callback != null)
        {
            // The pending lists are in arrival order, so sorting by key restores message order. It
            // works on a copy, outside the lock, while listeners may go on adding.
            deliver.Sort((a, b) => a.CompareKey(b));
            callback(deliver);
        }
    }

    public void SendMessage(T message) => _ = TrySendMessage(message);

    /// <summary>
    /// Writes a new message, as <see cref="SendMessage"/> does; the task (which never fails) tells whether the
    /// database took the message, so a screen can give the player back a text that never left. Nothing is retried.
    /// </summary>
    public virtual Task<bool> TrySendMessage(T message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (Stale)
        {
            return Task.FromResult(false);
        }

        // The key must be set before the write because it forms the path; it is not part of the
        // JSON.
        message.Key = _root.Database!.NewPushKey();
        message.t = JsonNode.Parse(RealtimeServerValue.Timestamp);
        var written = Succeeded(WriteMessage(message));
        Swallow(_root.Database.SetRawJsonAsync(_lastMessageRoot, JsonSerializer.Serialize(message.Key)));
        // The local latest key rises before either write has finished. The sent message counts as
        // unseen until SetLatestChatSeenMessage receives its key or a greater one.
        UpdateLatestChatKey(message.Key, false);
        return written;
    }

    public void UpdateMessage(T message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // The key names the record to overwrite, so a message that was never sent or loaded is
        // ignored.
        if (Stale || message.Key.Length == 0)
        {
            return;
        }

        Swallow(WriteMessage(message));
    }

    /// <summary>
    /// Serializing by runtime type keeps the members of a class derived from T, which the static
    /// type would drop.
    /// </summary>
    private Task WriteMessage(T message) =>
        _root.Database!.SetRawJsonAsync(_messagesRoot + "/" + message.Key, JsonSerializer.Serialize(message, message.GetType()));

    /// <summary>
    /// A null fromKey starts at the latest known key. With a _bulkCount of 20, a count of 0 asks
    /// for 20 messages and a count of 5 for 5.
    /// </summary>
    public Task<List<T>> GetOlderMessages(string? fromKey, int count) =>
        Page(fromKey, key => new RealtimeKeyQuery(EndAt: key, LimitToLast: count > 0 ? count : _bulkCount));

    public Task<List<T>> GetLaterMessages(string? fromKey, int count) =>
        Page(fromKey, key => new RealtimeKeyQuery(StartAt: key, LimitToFirst: count > 0 ? count : _bulkCount));

    public async Task StartListenToLatestMessageKey(Action<string> callback)
    {
        if (Stale)
        {
            return;
        }

        StopListenToLatestMessageKey();
        // Set before the listener is attached, so an event that comes at once can already be
        // reported.
        _unseenCallback = callback;
        _lastKeyListener = _root.Database!.ListenValue(_lastMessageRoot, OnLatestKey);
        await GetLatestKeyFromDB();
        if (!Stale)
        {
            // Forced, so the callback is told the starting state even when HasUnseenMessage did
            // not change.
            RefreshIsUnseenMessageState(true);
        }
    }

    public void StopListenToLatestMessageKey()
    {
        _unseenCallback = null;
        _lastKeyListener?.Dispose();
        _lastKeyListener = null;
    }

    public bool SetLatestChatSeenMessage(string? key)
    {
        // The seen mark only moves forward: with "b" seen, "a" and "b" return false and "c" is
        // taken. A first key passes because an ordinal comparison puts null lowest.
        if (string.IsNullOrEmpty(key) || FirebaseChatMessageData.CompareKeys(key, _latestSeenKey) <= 0)
        {
            return false;
        }

        _latestSeenKey = key;
        RefreshIsUnseenMessageState(false);
        return true;
    }

    public void Dispose()
    {
        Leave();
        StopListenToLatestMessageKey();
        _disposed = true;
        GC.SuppressFinalize(this);
    }

    private async Task<List<T>> Page(string? fromKey, Func<string, RealtimeKeyQuery> query)
    {
        var key = fromKey ?? _latestKey;
        if (key == null || Stale)
        {
            return [];
        }

        IReadOnlyList<RealtimeSnapshot> children;
        try
        {
            children = await _root.Database!.QueryByKeyAsync(_messagesRoot, query(key));
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException or TaskCanceledException)
        {
            // A failed read looks the same to the caller as a page without messages.
            return [];
        }

        if (Stale)
        {
            return [];
        }

        // Records that don't parse come back as null and are dropped by OfType, so a page can hold
        // fewer messages than asked for.
        return children.Select(DeserializeMessage).OfType<T>().ToList();
    }

    private async Task<string?> GetLatestKeyFromDB()
    {
        if (Stale)
        {
            return null;
        }

        try
        {
            var snapshot = await _root.Database!.ReadAsync(_lastMessageRoot);
            if (ReadKey(snapshot) is { } stored)
            {
                UpdateLatestChatKey(stored, false);
            }

            // May be newer than the stored key, since a listener or a send can have raised it
            // already.
            return _latestKey;
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException or TaskCanceledException)
        {
            return null;
        }
    }

    private void OnMessage(RealtimeEvent e)
    {
        if (Stale || e.Error != null || e.Snapshot == null)
        {
            return;
        }

        var message = DeserializeMessage(e.Snapshot);
        lock (_gate)
        {
            AddMessageToPending(message, _pendingNew);
        }
    }

    private void OnLatestKey(RealtimeEvent e)
    {
        if (!Stale && e.Error == null && e.Snapshot != null && ReadKey(e.Snapshot) is { } key)
        {
            UpdateLatestChatKey(key, false);
        }
    }

    private T? DeserializeMessage(RealtimeSnapshot snapshot)
    {
        T? message;
        try
        {
            message = snapshot.RawJson == null ? null : JsonSerializer.Deserialize<T>(snapshot.RawJson, Json);
        }
        catch (JsonException)
        {
            return null;
        }

        if (message == null)
        {
            return null;
        }

        message.Key = snapshot.Key;
        message.RoomId = Id;
        UpdateLatestChatKey(snapshot.Key, false);
        return message;
    }

    /// <summary>
    /// Call with _gate held. A message added and then edited before the next Tick stays one entry,
    /// holding the edited version.
    /// </summary>
    private static void AddMessageToPending(T? message, List<T> pending)
    {
        if (message == null)
        {
            return;
        }

        var index = pending.FindIndex(m => m.Key == message.Key);
        if (index >= 0)
        {
            pending[index] = message;
        }
        else
        {
            pending.Add(message);
        }
    }

    private void UpdateLatestChatKey(string key, bool force)
    {
        lock (_gate)
        {
            if (string.IsNullOrEmpty(key) || FirebaseChatMessageData.CompareKeys(key, _latestKey) <= 0)
            {
                return;
            }

            _latestKey = key;
        }

        RefreshIsUnseenMessageState(force);
    }

    private void RefreshIsUnseenMessageState(bool force)
    {
        // With latest "b", a seen key of "a" gives true and "b" gives false. No latest key means
        // nothing is unseen.
        var unseen = !string.IsNullOrEmpty(_latestKey)
            && (_latestSeenKey == null || FirebaseChatMessageData.CompareKeys(_latestKey, _latestSeenKey) > 0);
        if (unseen == HasUnseenMessage && !force)
        {
            return;
        }

        HasUnseenMessage = unseen;
        _unseenCallback?.Invoke(Id);
    }

    private static string? ReadKey(RealtimeSnapshot snapshot)
    {
        if (snapshot.RawJson == null)
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(snapshot.RawJson) is JsonValue value && value.TryGetValue<string>(out var key) ? key : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static async Task<bool> Succeeded(Task write)
    {
        try
        {
            await write.ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException or OperationCanceledException or InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reading the exception marks it as observed, so a failed write nobody awaits does not surface
    /// as an unobserved task exception.
    /// </summary>
    private static void Swallow(Task write) =>
        write.ContinueWith(t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
}
