/*
 * Runs chat rooms with two clients, one that writes and one that listens, over two kinds of
 * database. Client picks the database by name, and the theories run the same steps on both. Over
 * HTTP, writes and events arrive some time later, so the tests pump the listening client until a
 * condition holds and then assert. The reconnect test uses HTTP alone, because it needs event
 * streams that can be closed.
 */
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Realtime;

/// <summary>The same room behaviour against the in-memory database and against the local backend over HTTP and its event stream.</summary>
public sealed class ChatOverHttpTests : IAsyncLifetime
{
    /// <summary>
    /// Shared by the "memory" clients of a test, which is how they see each other's messages. The
    /// "http" clients each get a database object of their own and meet in the backend.
    /// </summary>
    private readonly InMemoryRealtimeDatabase _memory = new();
    private LocalGameBackend _backend = null!;

    public static TheoryData<string> Databases => new() { "memory", "http" };

    public async Task InitializeAsync()
    {
        _backend = await LocalGameBackend.StartAsync();
        // The clients are built with empty RealtimeCredentials, so the backend must accept
        // requests without a sign-in.
        _backend.Realtime.RequireAuth = false;
    }

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    private ChatClient<ChatLine> Client(string kind, string room = "general_guild_7") =>
        new(main => kind == "memory"
            ? _memory
            : new RestRealtimeDatabase(new Uri(_backend.RealtimeDatabaseUrl), new RealtimeCredentials(), main), room);

    [Theory]
    [MemberData(nameof(Databases))]
    public async Task Join_pages_back_and_another_clients_message_and_change_arrive_live(string kind)
    {
        using var other = Client(kind);
        var sent = new List<ChatLine>();
        for (var i = 0; i < 25; i++)
        {
            var line = new ChatLine { Text = "n" + i };
            other.Send(line);
            sent.Add(line);
        }

        // The writes are in order on the wire, so the room's newest key is the last one sent.
        await WaitForStored(other, sent[^1].Key);

        using var me = Client(kind);
        me.Join();
        me.PumpUntil(() => me.Initial.Count == 1, "the first page");
        var page = me.Initial[0];
        // The page holds the newest 20 of the 25 messages, n5 to n24, oldest first.
        Assert.Equal(sent.Skip(5).Select(l => l.Key), page.Select(l => l.Key));
        Assert.All(page, l => Assert.Equal("general_guild_7", l.RoomId));
        Assert.All(page, l => Assert.True(l.TimestampLong > 0));

        // The bound message is part of the answer: going back from n5 gives n0 to n5, six
        // messages. The 0 does not ask for an empty result.
        var older = await me.Room.GetOlderMessages(page[0].Key, 0);
        Assert.Equal(sent.Take(6).Select(l => l.Text), older.Select(l => l.Text));
        // Here too the bound counts: two messages from n3 on are n3 and n4.
        var later = await me.Room.GetLaterMessages(sent[3].Key, 2);
        Assert.Equal(["n3", "n4"], later.Select(l => l.Text));

        // The newest message of the page comes once more through the live listener.
        me.PumpUntil(() => me.NewMessages.Any(), "the live listener's first report");
        Assert.Equal(sent[^1].Key, me.NewMessages.First().Key);
        // Over HTTP each listener has a stream of its own, and both must be open before the next
        // message and its change are sent, so that these arrive live. The in-memory database opens
        // no streams.
        me.PumpUntil(() => kind == "memory" || _backend.Realtime.OpenStreams == 2, "the added and changed listeners streaming");

        var hello = new ChatLine { Text = "hello" };
        other.Send(hello);
        me.PumpUntil(() => me.NewMessages.Any(l => l.Key == hello.Key), "another client's message");
        Assert.Equal("hello", me.NewMessages.Single(l => l.Key == hello.Key).Text);

        hello.Text = "hello again";
        other.Main.Enter(() => other.Room.UpdateMessage(hello));
        me.PumpUntil(() => me.NewMessages.Any(l => l.Text == "hello again"), "the changed message");
        Assert.Equal(hello.Key, me.NewMessages.Single(l => l.Text == "hello again").Key);
    }

    [Theory]
    [MemberData(nameof(Databases))]
    public void An_empty_room_gives_an_empty_page_and_unseen_state_follows_the_other_clients_messages(string kind)
    {
        using var me = Client(kind, "official_guild_3");
        using var other = Client(kind, "official_guild_3");
        me.Join();
        me.PumpUntil(() => me.Initial.Count == 1, "the first page");
        Assert.Empty(me.Initial[0]);

        me.StartListeningForUnseen();
        // The first report must be in before anything is sent, because the calls are counted at
        // the end.
        me.PumpUntil(() => me.UnseenCalls.Count == 1, "the first unseen report");
        Assert.False(me.Room.HasUnseenMessage);

        var first = new ChatLine { Text = "one" };
        other.Send(first);
        me.PumpUntil(() => me.Room.HasUnseenMessage, "unseen after another client's message");
        // The unseen state and the message come through different listeners, so the one having
        // arrived does not prove the other has.
        me.PumpUntil(() => me.NewMessages.Any(l => l.Key == first.Key), "the message itself");
        Assert.True(me.Room.SetLatestChatSeenMessage(first.Key));
        Assert.False(me.Room.HasUnseenMessage);
        // Marking the same key again changes nothing, so it returns false and makes no call.
        Assert.False(me.Room.SetLatestChatSeenMessage(first.Key));

        var second = new ChatLine { Text = "two" };
        other.Send(second);
        me.PumpUntil(() => me.Room.HasUnseenMessage, "unseen after the next message");
        // Four calls in all: the first report, the first message, marking it as seen, and the
        // second message.
        Assert.Equal(["official_guild_3", "official_guild_3", "official_guild_3", "official_guild_3"], me.UnseenCalls);
    }

    [Fact]
    public void A_stream_that_the_server_ends_reconnects_and_delivers_what_was_sent_meanwhile()
    {
        using var me = Client("http");
        using var other = Client("http");
        me.Join();
        // The other client writes but does not listen, so the two open streams are both those of
        // this client.
        me.PumpUntil(() => me.Initial.Count == 1 && _backend.Realtime.OpenStreams == 2, "the first page and both listeners");

        _backend.Realtime.CloseStreams();
        var during = new ChatLine { Text = "while away" };
        other.Send(during);
        me.PumpUntil(() => me.NewMessages.Any(l => l.Key == during.Key), "the message sent while the stream was down");
        me.PumpUntil(() => _backend.Realtime.OpenStreams == 2, "both listeners streaming again");

        var after = new ChatLine { Text = "back" };
        other.Send(after);
        me.PumpUntil(() => me.NewMessages.Any(l => l.Key == after.Key), "a message after the reconnect");
        // Checked after a later message has arrived, so that a repeat caused by the reconnect
        // would have had time to show up.
        Assert.Single(me.NewMessages, l => l.Key == during.Key);
    }

    /// <summary>
    /// Polls the room's last-message entry every 25 ms until it holds the key, and fails the test
    /// once the harness's patience runs out. The path is fixed to the default room of Client, so it
    /// does not serve other rooms.
    /// </summary>
    private async Task WaitForStored(ChatClient<ChatLine> client, string key)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < OnlineHarness.Patience)
        {
            var stored = await client.Database.ReadAsync("test/last_messages/general_guild_7");
            // The raw value is JSON, so the key is compared with its quotation marks.
            if (stored.RawJson == "\"" + key + "\"")
            {
                return;
            }

            await Task.Delay(25);
        }

        Assert.Fail("the last write never landed");
    }
}
