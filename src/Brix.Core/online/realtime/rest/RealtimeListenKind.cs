namespace QuillMoor.Online.Realtime;

/// <summary>What a streamed listener reports of the location it watches.</summary>
public enum RealtimeListenKind
{
    /// <summary>Children that appear (the stream is limited to the last child by key).</summary>
    LastChildAdded,

    /// <summary>Children that were there and now hold something else.</summary>
    ChildChanged,

    /// <summary>The whole value, once at first and after every change.</summary>
    Value,
}
