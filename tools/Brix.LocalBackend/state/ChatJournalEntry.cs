using Brix.LocalBackend.Realtime;

namespace Brix.LocalBackend.State;

/// <summary>One line of the chat journal: the rooms and profiles one save of the chat changed, as they stand after it.</summary>
public sealed class ChatJournalEntry
{
    /// <summary>The chat file's journal generation the line belongs to; lines of an earlier one are in the chat file already.</summary>
    public int Generation { get; set; }

    /// <summary>Each room touched that is still there, whole.</summary>
    public List<SavedChatRoom> Rooms { get; set; } = new();

    /// <summary>The rooms touched that are gone (messages and marker), by environment and id only.</summary>
    public List<SavedChatRoom> RemovedRooms { get; set; } = new();

    /// <summary>The environments whose profiles are all replaced by those of <see cref="Profiles"/>.</summary>
    public List<string> ProfileEnvironments { get; set; } = new();

    /// <summary>Each profile touched that is still there.</summary>
    public List<SavedChatProfile> Profiles { get; set; } = new();

    /// <summary>The profiles touched that are gone, by environment and uid only.</summary>
    public List<SavedChatProfile> RemovedProfiles { get; set; } = new();

    public bool IsEmpty => Rooms.Count == 0 && RemovedRooms.Count == 0 && ProfileEnvironments.Count == 0 && Profiles.Count == 0 && RemovedProfiles.Count == 0;
}
