namespace QuillMoor.Online;

/// <summary>The queue as it stood when a send-at-once command was added.</summary>
public sealed class CommandDebugData
{
    public int CollectionsInQueue { get; set; }

    /// <summary>"id-count" per queued collection, joined by ",".</summary>
    public string? CollectionsInQueueIds { get; set; }
}
