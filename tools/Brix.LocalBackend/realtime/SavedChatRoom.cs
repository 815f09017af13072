namespace Brix.LocalBackend.Realtime;

/// <summary>One chat room of one database environment as the state file keeps it: its newest messages, oldest first.</summary>
public sealed class SavedChatRoom
{
    public string Environment { get; set; } = "";

    public string Id { get; set; } = "";

    /// <summary>The key the room's "last message" marker names; none when it has no marker.</summary>
    public string? LastKey { get; set; }

    public List<SavedChatMessage> Messages { get; set; } = new();
}
