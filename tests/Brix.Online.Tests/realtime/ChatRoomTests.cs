/*
 * Checks chat rooms frame by frame on an in-memory database with a clock that stands still. Rooms
 * made by Room share one root and one database, so a message sent by one can reach another.
 * Messages are handed to a subscriber when its room's Tick is called, whereas the unseen state
 * changes as soon as a message is written. The last test also points the root at an address where
 * nothing listens, to see a send fail.
 */
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Realtime;

/// <summary>
/// The smallest message type the rooms can carry: key, room id and timestamp come from the base
/// class. ChatOverHttpTests uses it too.
/// </summary>
public sealed class ChatLine : FirebaseChatMessageData
{
    public string? Text { get; set; }
}

public sealed class ChatRoomTests
{
    private sealed class FixedClock : TimeProvider
    {
        /// <summary>
        /// Stays put unless set, so the timestamp expected on a message is known exactly.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private readonly FixedClock _clock = new();
    private readonly InMemoryRealtimeDatabase _db;
    private readonly QuillFirebaseRealtimeDB _root = new();
    /// <summary>
    /// Rooms read this through a delegate and not as a copied value, so changing it also affects a
    /// room that already exists.
    /// </summary>
    private bool _running = true;

    public ChatRoomTests()
    {
        _db = new InMemoryRealtimeDatabase(_clock);
        _root.Init(_db, "test");
    }

    /// <summary>
    /// The bulk is the size of the first page. Two calls with the same id give two separate clients
    /// of one room.
    /// </summary>
    private FirebaseChatRoomService<ChatLine> Room(string id = "general_guild_7", int bulk = 20) => new(() => _running, id, _root, bulk);

    /// <summary>
    /// Keeps each delivery as a list of its own, so a test can tell one batch of two messages from
    /// two batches of one.
    /// </summary>
    private sealed class Subscriber
    {
        public List<List<ChatLine>> Initial { get; } = new();
        public List<List<ChatLine>> New { get; } = new();

        public void Join(FirebaseChatRoomService<ChatLine> room) => room.Join(Initial.Add, New.Add);
    }

    [Fact]
    public void An_empty_room_delivers_an_empty_first_page_then_another_clients_message_live()
    {
        using var mine = Room();
        using var other = Room();
        var me = new Subscriber();
        me.Join(mine);
        mine.Tick();
        Assert.Empty(Assert.Single(me.Initial));

        other.SendMessage(new ChatLine { Text = "hello" });
        // The message is already stored, but new messages wait for the room's next Tick.
        Assert.Empty(me.New);
        mine.Tick();
        var line = Assert.Single(Assert.Single(me.New));
        Assert.Equal("hello", line.Text);
        Assert.Equal("general_guild_7", line.RoomId);
        Assert.Equal(_clock.Now.ToUnixTimeMilliseconds(), line.TimestampLong);
    }

    [Fact]
    public async Task Join_loads_the_newest_page_and_paging_back_repeats_the_bound_message()
    {
        using var sender = Room();
        var sent = new List<string>();
        for (var i = 0; i < 25; i++)
        {
            var line = new ChatLine { Text = "n" + i };
            sender.SendMessage(line);
            sent.Add(line.Key);
        }

        using var room = Room();
        var me = new Subscriber();
        me.Join(room);
        room.Tick();
        var page = Assert.Single(me.Initial);
        Assert.Equal(sent.Skip(5), page.Select(l => l.Key));
        // All 25 messages were sent at the same clock time, so the keys must grow even within one
        // millisecond. Paging goes by key and would mix up the order otherwise.
        Assert.Equal(sent, sent.Order(StringComparer.Ordinal));

        // The live listener reports the newest message once more, one frame later.
        room.Tick();
        Assert.Equal(sent[^1], Assert.Single(Assert.Single(me.New)).Key);

        // The bound n5 is included, so n0 to n5 come back.
        var older = await room.GetOlderMessages(page[0].Key, 0);
        Assert.Equal(sent.Take(6), older.Select(l => l.Key));
        var later = await room.GetLaterMessages(sent[3], 2);
        Assert.Equal(new[] { "n3", "n4" }, later.Select(l => l.Text));
    }

    [Fact]
    public void A_message_changed_twice_between_frames_arrives_once_with_its_last_text_and_bad_records_are_skipped()
    {
        using var room = Room();
        var me = new Subscriber();
        me.Join(room);
        room.Tick();
        var line = new ChatLine { Text = "first" };
        room.SendMessage(line);
        room.Tick();
        // Drops the delivery of the first text, so that what is left at the end comes from the
        // changes alone.
        me.New.Clear();

        line.Text = "second";
        // Writes to the key that SendMessage put into the line, which makes it a change and not a
        // new message.
        room.UpdateMessage(line);
        line.Text = "third";
        room.UpdateMessage(line);
        // An array is valid JSON but not a message. It must be left out without keeping the good
        // record in the same frame from arriving.
        _db.SetRawJsonAsync("test/rooms/general_guild_7/" + _db.NewPushKey(), "[1,2]");
        room.Tick();
        var delivered = Assert.Single(Assert.Single(me.New));
        Assert.Equal(("third", line.Key), (delivered.Text, delivered.Key));
    }

    [Fact]
    public async Task Unseen_state_follows_the_last_sent_key_and_the_seen_key()
    {
        using var room = Room();
        using var other = Room();
        var calls = new List<string>();
        await room.StartListenToLatestMessageKey(calls.Add);
        // Listening gives one report at once, even though the room has no messages yet.
        Assert.Equal(new[] { "general_guild_7" }, calls);
        Assert.False(room.HasUnseenMessage);

        var next = new ChatLine { Text = "after" };
        other.SendMessage(next);
        // No Tick is needed here, unlike for the messages themselves.
        Assert.True(room.HasUnseenMessage);
        Assert.Equal(2, calls.Count);
        Assert.True(room.SetLatestChatSeenMessage(next.Key));
        Assert.False(room.HasUnseenMessage);
        Assert.Equal(3, calls.Count);
        Assert.False(room.SetLatestChatSeenMessage(next.Key));
        // An empty key is turned down and leaves the state as it was.
        Assert.False(room.SetLatestChatSeenMessage(""));

        other.SendMessage(new ChatLine { Text = "newer" });
        // The seen key is still that of the earlier message, so a newer last key makes the room
        // unseen again.
        Assert.True(room.HasUnseenMessage);
        room.StopListenToLatestMessageKey();
    }

    [Fact]
    public async Task A_room_made_before_a_restart_does_nothing()
    {
        using var room = Room();
        // The room exists already; from here on its check answers false, so joining, sending and
        // ticking must all have no effect.
        _running = false;
        var me = new Subscriber();
        me.Join(room);
        room.SendMessage(new ChatLine { Text = "lost" });
        room.Tick();
        Assert.Empty(me.Initial);
        _running = true;
        Assert.Empty(await _db.QueryByKeyAsync("test/rooms/general_guild_7", new RealtimeKeyQuery()));
        // A send writes the message and also the room's last-message key, so both places have to
        // be empty.
        Assert.False((await _db.ReadAsync("test/last_messages/general_guild_7")).HasValue);
    }

    [Fact]
    public async Task Older_messages_of_a_room_without_a_known_key_are_empty_and_a_missing_stamp_reads_as_zero()
    {
        using var room = Room();
        Assert.Empty(await room.GetOlderMessages(null, 0));
        Assert.Equal(0, new ChatLine().TimestampLong);
    }
    [Theory]
    [InlineData("reachable", true)]
    [InlineData("unreachable", false)]
    [InlineData("stale", false)]
    public async Task Sending_tells_whether_the_database_took_the_message(string database, bool taken)
    {
        // Port 0 lets the system pick a free port. The listener is closed again straight away, so
        // that a connection to that port is refused.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var unreachable = new RestRealtimeDatabase(new Uri("http://127.0.0.1:" + port + "/"), new RealtimeCredentials());
        if (database == "unreachable")
        {
            // Done before the room is made, so that the room works on the unreachable database
            // from the start.
            _root.Init(unreachable, "test");
        }

        using var room = Room();
        _running = database != "stale";

        Assert.Equal(taken, await room.TrySendMessage(new ChatLine { Text = "typed" }));
        _running = true;
        // Counts in the in-memory database: a message that was reported as taken must be there,
        // and one that was not must have left nothing behind.
        Assert.Equal(taken ? 1 : 0, (await _db.QueryByKeyAsync("test/rooms/general_guild_7", new RealtimeKeyQuery())).Count);
    }
}
