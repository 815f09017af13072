/*
 * Compares an incremental copy of the chat with a full read of the realtime database, which serves
 * as the reference. The cache hears of each write through the database's Written event and is then
 * asked either for a complete export or for the changes alone, which are folded into an earlier
 * export. One shared list of writes drives both of these tests, and states are compared as
 * serialized JSON so that order counts too. A third test covers the limit on the number of rooms.
 */
using System.Globalization;
using System.Text.Json;
using Brix.LocalBackend.Realtime;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>The chat kept between saves reads again only what writes touched, and always gives what a full read gives.</summary>
public sealed class ChatExportCacheTests
{
    private const string Said = """{"m":"hi","uid":"uid-1","d":"","t":5}""";

    private readonly LocalRealtimeDatabase _database = new(TimeProvider.System);
    private readonly ChatExportCache _cache = new();

    /// <summary>
    /// Subscribed before any write, because the cache learns what to read again only from these
    /// events.
    /// </summary>
    public ChatExportCacheTests() => _database.Written += _cache.Written;

    private static string Json(LocalChatState state) => JsonSerializer.Serialize(state);

    /// <summary>
    /// The order matters, as each write builds on the ones before: room r1 gets one message, is
    /// replaced by two others and is then removed. The list mixes single values, whole branches,
    /// removals by null, paths outside the chat and a message that is not an object.
    /// </summary>
    private static readonly (string Path, string Json)[] Writes =
    [
        ("local/user_info/uid-1", """{"n":"Ann","a":3}"""),
        ("local/rooms/r1/k1", Said),
        ("local/last_messages/r1", "\"k1\""),
        ("other/rooms/r2/k2", Said),
        ("local/rooms/r1", "{\"k3\":" + Said + ",\"k4\":" + Said + "}"),
        ("local/rooms/r1", "null"),
        ("local/last_messages/r1", "null"),
        ("other", "{\"rooms\":{\"r3\":{\"k5\":" + Said + "}},\"user_info\":{\"uid-9\":{\"n\":\"Bo\",\"a\":1}}}"),
        ("local/settings/x", "1"),
        ("local/user_info", """{"uid-2":{"n":"Cy","a":2}}"""),
        ("local/rooms/r4/k6", "\"not a message\""),
        ("local/last_messages", "{\"r5\":\"k7\"}"),
        ("third/user_info/uid-3", """{"n":"Di","a":4}"""),
        ("third/rooms/r6/k9", Said),
        ("local/user_info/uid-2", """{"n":"Cyd","a":5}"""),
        ("local/user_info/uid-0", """{"n":"Ed","a":1}"""),
        ("local/user_info/uid-2", "null"),
        ("local/user_info/uid-9/n", "\"Flo\""),
    ];

    [Fact]
    public async Task After_each_kind_of_write_the_kept_chat_is_the_full_reads()
    {
        var writes = Writes;
        // This first export also fills the cache while the database is empty, so the loop tests
        // updates and not a first read.
        Assert.Equal(Json(ChatArchive.Export(_database.Store)), Json(_cache.Export(_database.Store)));
        foreach (var (path, json) in writes)
        {
            await _database.WriteAsync(path, json);
            Assert.True(Json(ChatArchive.Export(_database.Store)) == Json(_cache.Export(_database.Store)), "after writing " + json + " at \"" + path + "\"");
        }
    }

    [Fact]
    public async Task The_changes_of_each_write_folded_into_what_was_kept_give_the_full_read_or_ask_for_a_full_export()
    {
        // The base for folding; each set of changes applies to the state as of the previous step,
        // so none may be skipped.
        var kept = _cache.Export(_database.Store);
        var full = 0;
        foreach (var (path, json) in Writes)
        {
            await _database.WriteAsync(path, json);
            if (_cache.Changes(_database.Store) is { } changes)
            {
                kept = ChatArchive.Fold(kept, [changes]);
            }
            else
            {
                // A null result means that the changes cannot be told apart, and the new export
                // becomes the base for the next fold.
                full++;
                kept = _cache.Export(_database.Store);
            }

            Assert.True(Json(ChatArchive.Export(_database.Store)) == Json(kept), "after writing " + json + " at \"" + path + "\"");
        }

        // Only the writes of a whole environment, or of one that did not exist yet, need the whole chat.
        Assert.Equal(5, full);
    }

    [Fact]
    public async Task Past_the_room_limit_the_rooms_written_to_last_are_kept_as_by_a_full_read()
    {
        _cache.Export(_database.Store);
        // The bound is inclusive, so one room more than the limit is written. Room r0 was written
        // to first and is the one that must drop out.
        for (var i = 0; i <= ChatArchive.MaxRooms; i++)
        {
            await _database.WriteAsync("local/rooms/r" + i.ToString(CultureInfo.InvariantCulture) + "/" + _database.Store.NewPushKey(), Said);
        }

        var kept = _cache.Export(_database.Store);
        Assert.Equal(ChatArchive.MaxRooms, kept.Rooms.Count);
        Assert.DoesNotContain(kept.Rooms, r => r.Id == "r0");
        Assert.Equal(Json(ChatArchive.Export(_database.Store)), Json(kept));
    }
}
