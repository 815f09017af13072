/*
 * Looks up chat profiles and stores the player's own. GetUserInfo answers from _cache, else joins
 * or starts a read kept in _inFlight, and caches only a profile that parsed. Failed, missing and
 * unreadable profiles all come back as null and are not cached, so a later call can read again.
 * SaveUserInfo is independent of the cache and is limited by WasUserInfoSaved.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace QuillMoor.Online.Realtime;

/// <summary>Reads chat profiles once per uid (concurrent lookups share one read) and writes the own profile once per run.</summary>
public sealed class FirebaseUserInfoService : IDisposable
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };
    private readonly Func<bool>? _isCurrent;
    private readonly QuillFirebaseRealtimeDB? _root;
    private readonly ConcurrentDictionary<string, UserInfo> _cache = new();
    private readonly ConcurrentDictionary<string, Task<RealtimeSnapshot>> _inFlight = new();
    private bool _disposed;

    public FirebaseUserInfoService(Func<bool>? isCurrent, QuillFirebaseRealtimeDB? root)
    {
        _isCurrent = isCurrent;
        _root = root;
    }

    public bool WasUserInfoSaved { get; private set; }

    private bool Stale => _disposed || _isCurrent == null || !_isCurrent() || _root is not { Initialized: true, Database: not null };

    public async Task<UserInfo?> GetUserInfo(string? uid)
    {
        if (Stale || string.IsNullOrEmpty(uid))
        {
            return null;
        }

        if (_cache.TryGetValue(uid, out var cached))
        {
            return cached;
        }

        var read = _inFlight.GetOrAdd(uid, id => _root!.Database!.ReadAsync(_root.GetChild("user_info/" + id)));
        RealtimeSnapshot snapshot;
        try
        {
            snapshot = await read;
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or IOException or TaskCanceledException)
        {
            // Without this the failed task would stay in the dictionary and be handed to later
            // lookups of the same uid.
            _inFlight.TryRemove(uid, out _);
            return null;
        }

        if (Stale)
        {
            return null;
        }

        _inFlight.TryRemove(uid, out _);
        if (snapshot.RawJson == null)
        {
            return null;
        }

        // Profiles are written by other clients: one that does not parse is no profile, not a broken room.
        UserInfo? info;
        try
        {
            info = JsonSerializer.Deserialize<UserInfo>(snapshot.RawJson, Json);
        }
        catch (JsonException)
        {
            return null;
        }

        if (info != null)
        {
            _cache[uid] = info;
        }

        return info;
    }

    public void SaveUserInfo(string? uid, UserInfo userInfo)
    {
        ArgumentNullException.ThrowIfNull(userInfo);
        // A call turned away for a stale service or an empty uid leaves the flag unset, so saving
        // can be tried again later.
        if (WasUserInfoSaved || Stale || string.IsNullOrEmpty(uid))
        {
            return;
        }

        // Set before the write starts, so a second call is ignored even while the first is
        // running, and a write that fails later is not repeated.
        WasUserInfoSaved = true;
        var write = _root!.Database!.SetRawJsonAsync(_root.GetChild("user_info/" + uid), JsonSerializer.Serialize(userInfo));
        write.ContinueWith(t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }

    public void Dispose() => _disposed = true;
}
