namespace QuillMoor.Online.Realtime;

/// <summary>The hosted chat database as the rooms use it: paths of keys, raw JSON writes, key-ordered reads and listeners.</summary>
public interface IRealtimeDatabase
{
    /// <summary>A new child key; keys made later sort ordinally after keys made earlier.</summary>
    string NewPushKey();

    /// <summary>Replaces the value at the path; the placeholder <see cref="RealtimeServerValue.Timestamp"/> becomes the database clock in ms.</summary>
    Task SetRawJsonAsync(string path, string json);

    Task<RealtimeSnapshot> ReadAsync(string path);

    /// <summary>Children of the path ordered by key; bounds are inclusive, at most one limit applies.</summary>
    Task<IReadOnlyList<RealtimeSnapshot>> QueryByKeyAsync(string path, RealtimeKeyQuery query);

    /// <summary>Reports the current last child once, then every child added later.</summary>
    IDisposable ListenLastChildAdded(string path, Action<RealtimeEvent> handler);

    IDisposable ListenChildChanged(string path, Action<RealtimeEvent> handler);

    /// <summary>Reports the current value once, then every change.</summary>
    IDisposable ListenValue(string path, Action<RealtimeEvent> handler);
}

public sealed record RealtimeKeyQuery(string? StartAt = null, string? EndAt = null, int LimitToFirst = 0, int LimitToLast = 0);

/// <summary>One read value: its key and its raw JSON, or no JSON when nothing is stored.</summary>
public sealed record RealtimeSnapshot(string Key, string? RawJson)
{
    public bool HasValue => RawJson != null;
}

/// <summary>A listener event: a snapshot, or the database's error message.</summary>
public sealed record RealtimeEvent(RealtimeSnapshot? Snapshot, string? Error);

public static class RealtimeServerValue
{
    /// <summary>The JSON the database replaces by its own clock.</summary>
    public const string Timestamp = "{\".sv\":\"timestamp\"}";
}
