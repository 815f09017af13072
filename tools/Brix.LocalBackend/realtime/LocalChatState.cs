namespace Brix.LocalBackend.Realtime;

/// <summary>The chat database as the state file keeps it: rooms with their newest messages, and the chat profiles.</summary>
public sealed class LocalChatState
{
    public List<SavedChatRoom> Rooms { get; set; } = new();

    public List<SavedChatProfile> Profiles { get; set; } = new();
}
