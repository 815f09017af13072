namespace QuillMoor.Online.Realtime;

/// <summary>One direct child of a streamed location before and after an event; none means absent.</summary>
public sealed record ChildChange(string Key, string? Before, string? After)
{
    public bool IsAdded => Before == null && After != null;

    public bool IsChanged => Before != null && After != null && Before != After;
}
