namespace QuillMoor.Online;

/// <summary>How a command collection that was not accepted is taken.</summary>
public enum CollectionFailure
{
    /// <summary>No answer from the backend (no connection, time-out, a server fault or overload): tried again later.</summary>
    ConnectionLost,

    /// <summary>A running backend refused the collection for its content: sending it again cannot help.</summary>
    Refused,

    /// <summary>A failure with an error popup of its own (forbidden, versions, maintenance, tokens, unreadable reply).</summary>
    Stops,
}
