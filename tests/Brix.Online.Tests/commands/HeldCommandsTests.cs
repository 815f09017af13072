/*
 * Checks that undelivered command collections survive a restart through a file in a temporary
 * folder. Each sender built here shares that folder, the clock and the backend time, so making a
 * second sender stands for the next start of the program. A scripted request sender records the
 * posts and leaves them unanswered until the test sets a reply. A reply takes effect only in a
 * later frame, so each answer is followed by one.
 */
using System.Text.Json;
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.Commands;

/// <summary>Commands not yet delivered are kept in the data folder and go first, under their first request ids, at the next start.</summary>
public sealed class HeldCommandsTests : IDisposable
{
    private static readonly DateTime T0 = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly string _folder = Directory.CreateTempSubdirectory("brix-held-").FullName;
    private readonly ManualClock _clock = new() { RealTime = 10 };
    private readonly MainThreadDispatcher _dispatcher = new();
    private readonly BackendTime _time;

    public HeldCommandsTests()
    {
        _time = new BackendTime(_clock);
        _time.SyncTime(T0);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void Collections_undelivered_at_a_restart_go_first_at_the_next_start_with_their_first_request_ids()
    {
        var first = new ScriptedRequestSender();
        var before = Sender(first, "https://backend.example/collections");
        // Two commands sent at once and one ordinary command make three. They end up as a first
        // collection of 1 and a second of 2, which is what the restarted sender must post.
        Add(before, 2, asap: true);
        Frame(before, 3);
        Add(before, 1);
        Assert.Single(first.Posts);
        before.Dispose(); // the reply never came: a restart, or the shut-down after the connection was lost

        var second = new ScriptedRequestSender();
        // With no address the sender is not initialised: it only loads the held collections, then
        // hands them to the sender that does the posting.
        var after = Sender(second, null);
        after.LoadHeld();
        var started = Sender(second, "https://backend.example/collections");
        started.TakeOver(after);
        // Hero id 99 marks the command added after the restart, so the third post can be told from
        // the two held ones.
        Add(started, 1, id: 99);
        Frame(started, 3);

        Assert.Equal(first.RequestIds[0], second.RequestIds[0]);
        Assert.Equal(1, Held(second, 0).GetProperty("Id").GetInt32());
        Assert.Equal(1, Held(second, 0).GetProperty("Commands").GetArrayLength());
        Answer(second, 0);
        Frame(started, 0.1);
        Assert.Equal(2, Held(second, 1).GetProperty("Commands").GetArrayLength());
        Answer(second, 1);
        Frame(started, 0.1);
        Frame(started, 3);

        // A new collection is posted as an object, while held ones go out as their stored JSON
        // text. Its id must be above 2 because the held collections already use 1 and 2.
        var next = (CommandCollection)second.Posts[2].Body;
        Assert.Equal([99], next.Commands.Select(c => ((LevelUpInput)c.Parameters!).HeroId));
        Assert.True(next.Id > 2);
        Assert.Equal(3, second.RequestIds.Distinct().Count());
    }

    /// <summary>
    /// The cast to string is itself a check: it fails if a held collection is posted as anything
    /// but its stored text.
    /// </summary>
    private static JsonElement Held(ScriptedRequestSender requests, int index) => JsonDocument.Parse((string)requests.Posts[index].Body).RootElement;

    [Fact]
    public void The_file_holds_exactly_what_is_undelivered_and_is_written_whole()
    {
        var requests = new ScriptedRequestSender();
        var sender = Sender(requests, "https://backend.example/collections");
        var file = new HeldCollectionsFile(_folder);

        Add(sender, 1, asap: true);
        // No frame has run yet, so the file must be written when the command is added, not when it
        // is sent.
        Assert.Single(file.Load());
        Frame(sender, 3);
        Answer(requests, 0);
        Frame(sender, 0.1);

        Assert.Empty(file.Load());
        // The folder must contain this one file and nothing else, so writing may leave no
        // temporary file behind.
        Assert.Equal([HeldCollectionsFile.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Taking_over_keeps_each_collection_with_its_transaction_and_send_at_once_flags()
    {
        var requests = new ScriptedRequestSender();
        var previous = Sender(requests, null);
        Add(previous, 1, asap: true);
        previous.BeginTransaction();
        Add(previous, 2);
        previous.EndTransaction();
        Add(previous, 1);
        var taking = Sender(requests, null);

        taking.TakeOver(previous);

        var queue = taking.Queue.ToList();
        // The first collection is the send-at-once command, the second the transaction with its
        // two commands. The last command came after the transaction ended, so it is still in the
        // open collection.
        Assert.Equal([(false, true, 1), (true, false, 2)], queue.Select(c => (c.Transactional, c.AsapFlag, c.Commands.Count)));
        Assert.Single(taking.OpenCollection.Commands);
        // The previous sender must end up empty, or the same commands would be held by two senders
        // and could go out twice.
        Assert.Empty(previous.Queue);
        Assert.Empty(previous.OpenCollection.Commands);
    }

    /// <summary>
    /// The first text is well-formed JSON, the second repeats a property and the third is no JSON
    /// at all. Loading must treat the three alike: no exception and an empty result.
    /// </summary>
    [Theory]
    [InlineData("{\"Collections\":[{\"RequestId\":\"x\",\"Id\":1,\"Transactional\":false,\"AsapFlag\":false,\"Body\":\"{}\"}]}")]
    [InlineData("{\"Collections\":[{\"RequestId\":\"x\",\"RequestId\":\"y\"}]}")]
    [InlineData("not json")]
    public void An_unreadable_file_is_kept_aside_and_gives_nothing(string text)
    {
        var file = new HeldCollectionsFile(_folder);
        File.WriteAllText(file.Path, text);

        Assert.Empty(file.Load());

        Assert.False(File.Exists(file.Path));
        // The text is moved aside unchanged under a name with a .corrupt- suffix, so its content
        // can still be examined.
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, HeldCollectionsFile.FileName + ".corrupt-*"))));
    }

    private CommandsSender Sender(ScriptedRequestSender requests, string? url)
    {
        var sender = new CommandsSender(_time, null, requests, null, _clock, new HeldCollectionsFile(_folder));
        if (url != null)
        {
            sender.Init(url);
        }

        return sender;
    }

    private static void Add(CommandsSender sender, int count, bool asap = false, int id = 0)
    {
        for (var i = 0; i < count; i++)
        {
            // Hero ids count up from the given id, which lets a test recognise its commands in a
            // post.
            sender.AddCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput { HeroId = id + i } }, asap);
        }
    }

    private void Frame(CommandsSender sender, double seconds = 0.5)
    {
        // The order is that of a frame: time moves first, then pending work such as replies is
        // run, and Update comes last so that it sees both.
        _clock.Frame(seconds);
        _dispatcher.RunPending();
        _dispatcher.Enter(sender.Update);
    }

    private static void Answer(ScriptedRequestSender requests, int index) =>
        requests.Posts[index].Reply.SetResult(new CommandResponseData { Success = true, Time = T0 });
}
