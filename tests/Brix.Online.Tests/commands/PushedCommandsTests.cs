/*
 * Checks the commands a backend pushes to the client inside its replies: their order, unknown
 * names, failures and their timing against a direct command's callback. Pushes are queued on the
 * fake backend first and travel with the next reply, so each test has to send something to receive
 * them. The handlers write to a shared log, which is how a test sees what ran and in which order.
 */
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.Commands;

public sealed class PushedCommandsTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;
    private readonly PushLog _log = new();

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        // The handlers are installed before the game starts, so they are in place for the first
        // reply.
        PushCommands.Install(_h, _log);
        _h.StartGame();
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    private void Report() => _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, false);

    [Fact]
    public void Pushed_commands_run_in_order_and_unknown_names_are_skipped()
    {
        _h.Fake.Push("guild:refresh", new JsonObject { ["GuildId"] = 12 });
        _h.Fake.Push("nobody:knows");
        _h.Fake.Push("friends:refresh");
        // The lower-case property name must still bind, giving guild:13. Of the four pushes three
        // run, as the unknown name is passed over without stopping those behind it.
        _h.Fake.Push("guild:refresh", new JsonObject { ["guildid"] = 13 });

        Report();
        _h.RunUntil(() => _log.Ran.Count == 3);

        Assert.Equal(["guild:12", "friends", "guild:13"], _log.Ran);
        Assert.True(_h.Recorder.Successes > 0);
    }

    [Fact]
    public void A_failed_reply_runs_no_pushed_command()
    {
        _h.Fake.Fault("collection", BackendFault.ServerCode(5));
        _h.Fake.Push("friends:refresh");

        Report();
        // Waiting for the stop as well as the end of sending ensures that the failed reply has
        // been fully handled before the log is checked.
        _h.RunUntil(() => _h.Backend.CommandsSender.IsStopped && !_h.Backend.CommandsSender.IsSending);

        Assert.Empty(_log.Ran);
        Assert.Equal(5, Assert.Single(_h.Recorder.Of<ErrorResponseDataHandler.ServerError>()).Code);
    }

    [Fact]
    public void A_pushed_command_that_throws_stops_the_sender_and_raises_the_error_instead_of_sticking()
    {
        _log.FailGuild = true;
        _h.Fake.Push("guild:refresh", new JsonObject { ["GuildId"] = 1 });
        _h.Fake.Push("friends:refresh");

        Report();
        _h.RunUntil(() => _h.Backend.CommandsSender.IsStopped && !_h.Backend.CommandsSender.IsSending);

        // The guild command throws before it logs, and the friends command behind it must not run
        // either, so the log stays empty.
        Assert.Empty(_log.Ran);
        var error = Assert.Single(_h.Recorder.Of<ErrorResponseDataHandler.ServerError>());
        Assert.Contains("guild model broke", error.Message);
        // The collection remains in the queue because handling of its reply did not complete.
        Assert.Single(_h.Backend.CommandsSender.Queue);
    }

    [Fact]
    public void A_direct_command_runs_its_pushed_commands_before_the_callback_and_is_tried_once()
    {
        var requests = new BackendRequestsModel(_h.Backend, _h.Guard);
        _h.Fake.Push("friends:refresh");
        var replies = new List<ResponseData>();

        var ranBeforeCallback = new List<string>();
        requests.SendPostRequest(new ValidateNamePost { Name = "Annika" }, r =>
        {
            // Copying the log inside the callback records what had run by that moment; reading it
            // after the wait could not prove the order.
            ranBeforeCallback.AddRange(_log.Ran);
            replies.Add(r);
        });
        _h.RunUntil(() => replies.Count == 1);
        _h.Fake.Fault("command", BackendFault.HttpStatus(500));
        requests.SendPostRequest(new ValidateNamePost { Name = "Bobby7" }, replies.Add);
        _h.RunUntil(() => replies.Count == 2);

        var posts = _h.Fake.Of("command");
        // Two requests give two posts in total, so the one answered with status 500 was not
        // repeated.
        Assert.Equal(2, posts.Length);
        // Sorted by request id, so the checks do not depend on the order in which the posts were
        // recorded.
        var bodies = posts.Select(p => JsonNode.Parse(p.Body)!).OrderBy(b => b["Parameters"]!["Id"]!.GetValue<int>()).ToArray();
        Assert.Equal("player:validate_name", bodies[0]["Command"]!.GetValue<string>());
        Assert.Equal([1, 2], bodies.Select(b => b["Parameters"]!["Id"]!.GetValue<int>()));
        Assert.Null(bodies[0]["Events"]);
        Assert.Equal(["friends"], ranBeforeCallback);
        Assert.True(replies[0].Success);
        Assert.False(replies[1].Success);
        Assert.DoesNotContain(_h.Recorder.All, e => e is ErrorResponseDataHandler.ServerError);
    }
}
