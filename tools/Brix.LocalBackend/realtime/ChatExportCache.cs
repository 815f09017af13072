using System.Text.Json.Nodes;
using Brix.LocalBackend.State;
using QuillMoor.Online.Realtime;

namespace Brix.LocalBackend.Realtime;

/// <summary>
/// The chat as the chat file keeps it, held between saves. Each write to the database marks what it touched (a
/// room with its marker, an environment's profiles, or a whole environment) and the next export reads only that
/// again, so a chat message costs its room instead of the whole chat. It gives what <see cref="ChatArchive.Export"/>
/// gives for the same database.
/// </summary>
public sealed class ChatExportCache
{
    private readonly SortedDictionary<string, KeptEnvironment> _environments = new(StringComparer.Ordinal);
    private readonly HashSet<string> _staleEnvironments = new(StringComparer.Ordinal);
    private readonly HashSet<string> _staleProfiles = new(StringComparer.Ordinal);
    private readonly HashSet<(string Environment, string Uid)> _staleProfileUids = new();
    private readonly HashSet<(string Environment, string Room)> _staleRooms = new();
    private bool _allStale = true;

    /// <summary>The next export reads everything again: after the database was written without <see cref="Written"/>.</summary>
    public void Reset() => _allStale = true;

    /// <summary>Marks what a write at <paramref name="path"/> may have changed.</summary>
    public void Written(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length == 0)
        {
            _allStale = true;
        }
        else if (segments.Length == 1 || (segments.Length == 2 && segments[1] is ChatArchive.RoomsNode or ChatArchive.LastMessagesNode))
        {
            _staleEnvironments.Add(segments[0]);
        }
        else if (segments[1] is ChatArchive.RoomsNode or ChatArchive.LastMessagesNode)
        {
            _staleRooms.Add((segments[0], segments[2]));
        }
        else if (segments[1] == ChatArchive.ProfilesNode && segments.Length > 2)
        {
            _staleProfileUids.Add((segments[0], segments[2]));
        }
        else if (segments[1] == ChatArchive.ProfilesNode)
        {
            _staleProfiles.Add(segments[0]);
        }
    }

    /// <summary>
    /// What the writes since the last export or changes changed, read again: each touched room whole and each touched
    /// profile (all of an environment's when they were written together), for the chat journal. Null when the whole chat or a whole environment may have changed
    /// (or a write made an environment): only <see cref="Export"/> says that, and the next one still does.
    /// </summary>
    public ChatJournalEntry? Changes(InMemoryRealtimeDatabase store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (_allStale || _staleEnvironments.Count > 0
            || _staleProfiles.Concat(_staleRooms.Select(r => r.Environment)).Concat(_staleProfileUids.Select(p => p.Environment)).Any(e => !_environments.ContainsKey(e)))
        {
            return null;
        }

        var changes = new ChatJournalEntry();
        foreach (var environment in _staleProfiles.Order(StringComparer.Ordinal))
        {
            ReadProfiles(store, environment);
            changes.ProfileEnvironments.Add(environment);
            changes.Profiles.AddRange(_environments[environment].Profiles.Values);
        }

        foreach (var (environment, uid) in _staleProfileUids.Where(p => !_staleProfiles.Contains(p.Environment) && ChatArchive.IsKey(p.Uid))
            .OrderBy(p => p.Environment, StringComparer.Ordinal).ThenBy(p => p.Uid, StringComparer.Ordinal))
        {
            ReadProfile(store, environment, uid);
            if (_environments[environment].Profiles.TryGetValue(uid, out var profile))
            {
                changes.Profiles.Add(profile);
            }
            else
            {
                changes.RemovedProfiles.Add(new SavedChatProfile { Environment = environment, Uid = uid });
            }
        }

        foreach (var (environment, room) in _staleRooms.Where(r => ChatArchive.IsKey(r.Room)).OrderBy(r => r.Environment, StringComparer.Ordinal).ThenBy(r => r.Room, StringComparer.Ordinal))
        {
            ReadRoom(store, environment, room);
            if (_environments[environment].Rooms.TryGetValue(room, out var kept))
            {
                changes.Rooms.Add(kept);
            }
            else
            {
                changes.RemovedRooms.Add(new SavedChatRoom { Environment = environment, Id = room });
            }
        }

        _staleProfiles.Clear();
        _staleProfileUids.Clear();
        _staleRooms.Clear();
        return changes;
    }

    public LocalChatState Export(InMemoryRealtimeDatabase store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (_allStale)
        {
            _environments.Clear();
            foreach (var (environment, node) in ChatArchive.ReadObject(store, "") ?? new JsonObject())
            {
                Load(environment, node);
            }
        }
        else
        {
            foreach (var environment in _staleEnvironments)
            {
                Load(environment, ChatArchive.ReadNode(store, environment));
            }

            foreach (var environment in _staleProfiles.Where(e => !_staleEnvironments.Contains(e)))
            {
                ReadProfiles(store, environment);
            }

            foreach (var (environment, uid) in _staleProfileUids.Where(p => !_staleEnvironments.Contains(p.Environment) && !_staleProfiles.Contains(p.Environment)))
            {
                ReadProfile(store, environment, uid);
            }

            foreach (var (environment, room) in _staleRooms.Where(r => !_staleEnvironments.Contains(r.Environment)))
            {
                ReadRoom(store, environment, room);
            }
        }

        _allStale = false;
        _staleEnvironments.Clear();
        _staleProfiles.Clear();
        _staleProfileUids.Clear();
        _staleRooms.Clear();
        return ChatArchive.Kept(_environments.Values.SelectMany(e => e.Rooms.Values), _environments.Values.SelectMany(e => e.Profiles.Values));
    }

    // An environment is kept while its node is an object under a key the database allows.
    private void Load(string environment, JsonNode? node)
    {
        _environments.Remove(environment);
        if (node is JsonObject tree && ChatArchive.IsKey(environment))
        {
            var kept = new KeptEnvironment();
            kept.TakeProfiles(ChatArchive.Profiles(environment, tree[ChatArchive.ProfilesNode] as JsonObject));
            foreach (var room in ChatArchive.Rooms(environment, tree))
            {
                kept.Rooms[room.Id] = room;
            }

            _environments[environment] = kept;
        }
    }

    private void ReadProfiles(InMemoryRealtimeDatabase store, string environment)
    {
        if (!_environments.TryGetValue(environment, out var kept))
        {
            // The write may have made the environment: read it whole.
            Load(environment, ChatArchive.ReadNode(store, environment));
            return;
        }

        kept.TakeProfiles(ChatArchive.Profiles(environment, ChatArchive.ReadObject(store, environment + "/" + ChatArchive.ProfilesNode)));
    }

    private void ReadProfile(InMemoryRealtimeDatabase store, string environment, string uid)
    {
        if (KeptFor(store, environment, uid) is not { } kept)
        {
            return;
        }

        if (ChatArchive.Profile(environment, uid, ChatArchive.ReadNode(store, environment + "/" + ChatArchive.ProfilesNode + "/" + uid)) is { } profile)
        {
            kept.Profiles[uid] = profile;
        }
        else
        {
            kept.Profiles.Remove(uid);
        }
    }

    private void ReadRoom(InMemoryRealtimeDatabase store, string environment, string room)
    {
        if (KeptFor(store, environment, room) is not { } kept)
        {
            return;
        }

        // Under a rooms or markers node that is no object, nothing is stored at a room's path either.
        var messages = ChatArchive.ReadNode(store, environment + "/" + ChatArchive.RoomsNode + "/" + room);
        var marker = ChatArchive.ReadNode(store, environment + "/" + ChatArchive.LastMessagesNode + "/" + room);
        if (messages == null && marker == null)
        {
            kept.Rooms.Remove(room);
        }
        else
        {
            kept.Rooms[room] = ChatArchive.Room(environment, room, messages, marker);
        }
    }

    // The kept environment whose child under the key is read again; none when the key is no database key, or when
    // the environment was not kept (the write may have made it) and is read whole instead.
    private KeptEnvironment? KeptFor(InMemoryRealtimeDatabase store, string environment, string key)
    {
        if (!_environments.TryGetValue(environment, out var kept))
        {
            Load(environment, ChatArchive.ReadNode(store, environment));
            return null;
        }

        return ChatArchive.IsKey(key) ? kept : null;
    }

    private sealed class KeptEnvironment
    {
        public SortedDictionary<string, SavedChatRoom> Rooms { get; } = new(StringComparer.Ordinal);

        /// <summary>By uid.</summary>
        public SortedDictionary<string, SavedChatProfile> Profiles { get; } = new(StringComparer.Ordinal);

        public void TakeProfiles(IEnumerable<SavedChatProfile> profiles)
        {
            Profiles.Clear();
            foreach (var profile in profiles)
            {
                Profiles[profile.Uid] = profile;
            }
        }
    }
}
