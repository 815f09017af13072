using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.State;
using QuillMoor.Online.Realtime;

namespace Brix.LocalBackend.Realtime;

/// <summary>
/// Turns the chat database into what the state file keeps and back. Only the newest messages of each room and the
/// most recently active rooms are kept, so a busy chat cannot grow the file without end; what a player scrolls
/// back to after a restart is what a page or two of the room shows.
/// </summary>
public static class ChatArchive
{
    public const int MaxMessagesPerRoom = 100;
    public const int MaxRooms = 1000;
    public const int MaxProfiles = 10000;
    public const int MaxNameLength = 128;

    internal const string RoomsNode = "rooms";
    internal const string LastMessagesNode = "last_messages";
    internal const string ProfilesNode = "user_info";

    /// <summary>The rooms, markers and profiles of every environment, within the limits; anything else in the database is not kept.</summary>
    public static LocalChatState Export(InMemoryRealtimeDatabase store)
    {
        var rooms = new List<SavedChatRoom>();
        var profiles = new List<SavedChatProfile>();
        foreach (var (environment, node) in (ReadObject(store, "") ?? new JsonObject()).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (node is JsonObject tree && IsKey(environment))
            {
                rooms.AddRange(Rooms(environment, tree));
                profiles.AddRange(Profiles(environment, tree[ProfilesNode] as JsonObject));
            }
        }

        return Kept(rooms, profiles);
    }

    /// <summary>An environment's rooms (those with messages or a marker), by id.</summary>
    internal static IEnumerable<SavedChatRoom> Rooms(string environment, JsonObject tree)
    {
        var rooms = tree[RoomsNode] as JsonObject ?? new JsonObject();
        var markers = tree[LastMessagesNode] as JsonObject ?? new JsonObject();
        return rooms.Select(r => r.Key).Union(markers.Select(m => m.Key)).Where(IsKey).Order(StringComparer.Ordinal).Select(id => Room(environment, id, rooms[id], markers[id]));
    }

    /// <summary>One room from its stored messages and marker, its newest messages up to the limit.</summary>
    internal static SavedChatRoom Room(string environment, string id, JsonNode? messages, JsonNode? marker)
    {
        var room = new SavedChatRoom { Environment = environment, Id = id, LastKey = Text(marker) is { } last && IsKey(last) ? last : null };
        if (messages is JsonObject list)
        {
            room.Messages = list.Where(m => IsKey(m.Key)).OrderBy(m => m.Key, StringComparer.Ordinal).Select(m => Message(m.Key, m.Value)).OfType<SavedChatMessage>()
                .TakeLast(MaxMessagesPerRoom).ToList();
        }

        return room;
    }

    /// <summary>An environment's chat profiles, by uid.</summary>
    internal static List<SavedChatProfile> Profiles(string environment, JsonObject? profiles)
    {
        var kept = new List<SavedChatProfile>();
        foreach (var (uid, profile) in (profiles ?? new JsonObject()).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (Profile(environment, uid, profile) is { } one)
            {
                kept.Add(one);
            }
        }

        return kept;
    }

    /// <summary>One chat profile from its stored node; none when nothing a profile is stored under an allowed uid.</summary>
    internal static SavedChatProfile? Profile(string environment, string uid, JsonNode? profile)
    {
        if (!IsKey(uid) || uid.Length > ChatMessageData.MaxUidLength || profile is not JsonObject)
        {
            return null;
        }

        var info = Read<UserInfo>(profile);
        return new SavedChatProfile { Environment = environment, Uid = uid, Name = Cut(info?.n, MaxNameLength), Icon = info?.a ?? 0 };
    }

    /// <summary>What is kept of rooms and profiles given by environment, then id: the rooms written to last, within the limits.</summary>
    internal static LocalChatState Kept(IEnumerable<SavedChatRoom> rooms, IEnumerable<SavedChatProfile> profiles) => new()
    {
        // A room's newest key tells when it was last written.
        Rooms = rooms.OrderByDescending(r => Newest(r), StringComparer.Ordinal).Take(MaxRooms)
            .OrderBy(r => r.Environment, StringComparer.Ordinal).ThenBy(r => r.Id, StringComparer.Ordinal).ToList(),
        Profiles = profiles.Take(MaxProfiles).ToList(),
    };

    /// <summary>The stored node at the path; none when nothing is stored there. The in-memory database reads at once.</summary>
    internal static JsonNode? ReadNode(InMemoryRealtimeDatabase store, string path) =>
        store.ReadAsync(path).GetAwaiter().GetResult().RawJson is { } json ? JsonNode.Parse(json) : null;

    internal static JsonObject? ReadObject(InMemoryRealtimeDatabase store, string path) => ReadNode(store, path) as JsonObject;

    /// <summary>Throws <see cref="InvalidDataException"/> saying what is wrong with a kept chat.</summary>
    public static void Check(LocalChatState state)
    {
        if (state.Rooms == null || state.Profiles == null || state.Rooms.Count > MaxRooms || state.Profiles.Count > MaxProfiles)
        {
            throw new InvalidDataException("the chat keeps no list of rooms or profiles, or more than " + MaxRooms.ToString(CultureInfo.InvariantCulture) + " rooms or "
                + MaxProfiles.ToString(CultureInfo.InvariantCulture) + " profiles");
        }

        var rooms = new HashSet<(string, string)>();
        foreach (var room in state.Rooms)
        {
            var what = "chat room \"" + room?.Id + "\" of \"" + room?.Environment + "\"";
            if (room == null || !IsKey(room.Environment) || !IsKey(room.Id) || !rooms.Add((room.Environment, room.Id)))
            {
                throw new InvalidDataException("a chat room is kept twice or under a name the database forbids (" + what + ")");
            }

            if (room.LastKey != null && !IsKey(room.LastKey))
            {
                throw new InvalidDataException(what + " names a last message the database forbids");
            }

            if (room.Messages == null || room.Messages.Count > MaxMessagesPerRoom)
            {
                throw new InvalidDataException(what + " keeps no list of messages or more than " + MaxMessagesPerRoom.ToString(CultureInfo.InvariantCulture));
            }

            string? previous = null;
            foreach (var message in room.Messages)
            {
                if (message == null || !IsKey(message.Key) || (previous != null && string.CompareOrdinal(previous, message.Key) >= 0))
                {
                    throw new InvalidDataException(what + " keeps a message without a key, twice, or out of order");
                }

                if (message.Time < 0 || message.Text?.Length > ChatMessageData.MaxTextLength || message.Uid?.Length > ChatMessageData.MaxUidLength
                    || message.DeletedBy?.Length > ChatMessageData.MaxUidLength)
                {
                    throw new InvalidDataException(what + " keeps message " + message.Key + " with a negative time or an overlong text or id");
                }

                previous = message.Key;
            }
        }

        var profiles = new HashSet<(string, string)>();
        foreach (var profile in state.Profiles)
        {
            if (profile == null || !IsKey(profile.Environment) || !IsKey(profile.Uid) || profile.Uid.Length > ChatMessageData.MaxUidLength
                || profile.Name?.Length > MaxNameLength || !profiles.Add((profile.Environment, profile.Uid)))
            {
                throw new InvalidDataException("a chat profile is kept twice, under an id the database forbids, or with an overlong name (\"" + profile?.Uid + "\")");
            }
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> saying what is wrong with a chat journal line.</summary>
    public static void Check(ChatJournalEntry entry)
    {
        if (entry.Rooms == null || entry.RemovedRooms == null || entry.ProfileEnvironments == null || entry.Profiles == null || entry.RemovedProfiles == null
            || !entry.ProfileEnvironments.TrueForAll(IsKey))
        {
            throw new InvalidDataException("a chat journal line keeps no list of rooms or profiles, or replaces the profiles of an environment the database forbids");
        }

        if (entry.RemovedProfiles.Exists(r => r == null || !IsKey(r.Environment) || !IsKey(r.Uid) || entry.Profiles.Exists(p => p?.Environment == r.Environment && p.Uid == r.Uid)))
        {
            throw new InvalidDataException("a chat journal line removes a chat profile under a name the database forbids, or one it also keeps");
        }

        if (entry.RemovedRooms.Exists(r => r == null || !IsKey(r.Environment) || !IsKey(r.Id) || entry.Rooms.Exists(k => k?.Environment == r.Environment && k.Id == r.Id)))
        {
            throw new InvalidDataException("a chat journal line removes a room under a name the database forbids, or one it also keeps");
        }

        Check(new LocalChatState { Rooms = entry.Rooms, Profiles = entry.Profiles });
    }

    /// <summary>A kept chat with checked journal lines applied in their order, within the limits a full write keeps.</summary>
    public static LocalChatState Fold(LocalChatState chat, IEnumerable<ChatJournalEntry> entries)
    {
        var rooms = chat.Rooms.ToDictionary(r => (r.Environment, r.Id));
        var profiles = new SortedDictionary<string, SortedDictionary<string, SavedChatProfile>>(StringComparer.Ordinal);
        SortedDictionary<string, SavedChatProfile> Of(string environment) =>
            profiles.TryGetValue(environment, out var kept) ? kept : profiles[environment] = new SortedDictionary<string, SavedChatProfile>(StringComparer.Ordinal);
        foreach (var profile in chat.Profiles)
        {
            Of(profile.Environment)[profile.Uid] = profile;
        }

        foreach (var entry in entries)
        {
            foreach (var room in entry.RemovedRooms)
            {
                rooms.Remove((room.Environment, room.Id));
            }

            foreach (var room in entry.Rooms)
            {
                rooms[(room.Environment, room.Id)] = room;
            }

            foreach (var environment in entry.ProfileEnvironments)
            {
                Of(environment).Clear();
            }

            foreach (var profile in entry.RemovedProfiles)
            {
                Of(profile.Environment).Remove(profile.Uid);
            }

            foreach (var profile in entry.Profiles)
            {
                Of(profile.Environment)[profile.Uid] = profile;
            }
        }

        return Kept(rooms.Values, profiles.Values.SelectMany(p => p.Values));
    }

    /// <summary>Writes a checked chat into the database, each room whole over what it held; no stream is told.</summary>
    public static void Import(InMemoryRealtimeDatabase store, LocalChatState state)
    {
        foreach (var room in state.Rooms)
        {
            var messages = new JsonObject();
            foreach (var message in room.Messages)
            {
                messages[message.Key] = JsonSerializer.SerializeToNode(new ChatMessageData { m = message.Text, uid = message.Uid, d = message.DeletedBy, t = JsonValue.Create(message.Time) });
            }

            Set(store, room.Environment + "/" + RoomsNode + "/" + room.Id, messages.Count == 0 ? "null" : messages.ToJsonString());
            if (room.LastKey != null)
            {
                Set(store, room.Environment + "/" + LastMessagesNode + "/" + room.Id, JsonSerializer.Serialize(room.LastKey));
            }
        }

        foreach (var profile in state.Profiles)
        {
            Set(store, profile.Environment + "/" + ProfilesNode + "/" + profile.Uid, JsonSerializer.Serialize(new UserInfo { n = profile.Name, a = profile.Icon }));
        }
    }

    // The in-memory database completes its writes at once.
    private static void Set(InMemoryRealtimeDatabase store, string path, string json) => store.SetRawJsonAsync(path, json).GetAwaiter().GetResult();

    private static string Newest(SavedChatRoom room)
    {
        var last = room.Messages.Count > 0 ? room.Messages[^1].Key : "";
        return room.LastKey != null && string.CompareOrdinal(room.LastKey, last) > 0 ? room.LastKey : last;
    }

    // A stored child that is no message (another client's record of another shape) is not kept.
    private static SavedChatMessage? Message(string key, JsonNode? node)
    {
        if (node is not JsonObject || Read<ChatMessageData>(node) is not { } message)
        {
            return null;
        }

        return new SavedChatMessage { Key = key, Uid = message.uid, Text = message.m, DeletedBy = message.d, Time = Math.Max(0, message.TimestampLong) };
    }

    private static T? Read<T>(JsonNode node) where T : class
    {
        try
        {
            return node.Deserialize<T>();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static string? Cut(string? text, int max) => text == null || text.Length <= max ? text : text[..max];

    internal static bool IsKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        try
        {
            return RealtimePaths.Split(key) is [var only] && only == key;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
