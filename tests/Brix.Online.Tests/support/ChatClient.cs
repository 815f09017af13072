using QuillMoor.Online;
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Support;

/// <summary>
/// One player's side of a chat room: a database (in memory or over HTTP), its root, a main-thread dispatcher that
/// the database's reports go through, and the room, ticked like a frame by <see cref="PumpUntil"/>.
/// </summary>
public sealed class ChatClient<T> : IDisposable
    where T : FirebaseChatMessageData
{
    /// <param name="database">Makes the client's database over its dispatcher.</param>
    public ChatClient(Func<MainThreadDispatcher, IRealtimeDatabase> database, string roomId, int bulk = 20)
    {
        Database = database(Main);
        Root.Init(Database, "test");
        Room = new FirebaseChatRoomService<T>(() => Running, roomId, Root, bulk);
    }

    public MainThreadDispatcher Main { get; } = new();
    public IRealtimeDatabase Database { get; }
    public QuillFirebaseRealtimeDB Root { get; } = new();
    public FirebaseChatRoomService<T> Room { get; }
    public bool Running { get; set; } = true;
    public List<List<T>> Initial { get; } = new();
    public List<List<T>> New { get; } = new();
    public List<string> UnseenCalls { get; } = new();

    public IEnumerable<T> NewMessages => New.SelectMany(m => m);

    /// <summary>Joins on the main thread, so the room's reads come back there.</summary>
    public void Join() => Main.Enter(() => Room.Join(Initial.Add, New.Add));

    public void StartListeningForUnseen() => Main.Enter(() => { _ = Room.StartListenToLatestMessageKey(UnseenCalls.Add); });

    public void Send(T message) => Main.Enter(() => Room.SendMessage(message));

    /// <summary>Runs frames (queued work, then the room's tick) until the condition holds; fails only if it never does.</summary>
    public void PumpUntil(Func<bool> condition, string what)
    {
        // Bounded by real time, not by frames: on a loaded machine work arrives in many small steps.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < OnlineHarness.Patience)
        {
            Main.RunPending();
            Main.Enter(Room.Tick);
            if (condition())
            {
                return;
            }

            Main.WaitForWork(TimeSpan.FromMilliseconds(50));
        }

        Assert.Fail("never reached: " + what);
    }

    public void Dispose()
    {
        Room.Dispose();
        (Database as IDisposable)?.Dispose();
    }
}
