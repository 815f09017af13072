using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Online.Tests.LocalBackend;

/// <summary>
/// The same player signed in from two games: the later sign-in holds the one live session, and the earlier game is
/// told once that the account logged in elsewhere, stops sending and keeps what it had not delivered.
/// </summary>
public sealed class ReplacedSessionTests : IAsyncLifetime
{
    private OnlineHarness _first = null!;
    private OnlineHarness _second = null!;
    private int _me;

    public async Task InitializeAsync()
    {
        _first = await OnlineHarness.StartAsync();
        _first.StartGame();
        // The same device id: the backend signs the same player in a second time.
        _second = _first.AnotherPlayer(_first.Backend.DeviceId);
        _second.StartGame();
        _me = _first.Fake.DevicePlayers[_first.Backend.DeviceId];
    }

    public async Task DisposeAsync()
    {
        await _second.DisposeAsync();
        await _first.DisposeAsync();
    }

    private int Logins => _first.Fake.Of("login").Length;

    // What reached the backend under the first game's token after the second sign-in replaced it.
    private RecordedRequest[] Refused(string route) => _first.Fake.Of(route)
        .Where(r => r.Header("QLMR-Game-Access-Token") == RecordedRequest.Digest(_first.Fake.ReplacedSessions.Keys.Single())).ToArray();

    private static void LevelUp(OnlineHarness h)
    {
        h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, true);
        h.RunUntil(() => h.Backend.CommandsSender is { IsSending: false } sender && (sender.Queue.Count == 0 || sender.IsStopped), 1);
    }

    [Fact]
    public void The_earlier_game_is_refused_once_with_403_stops_sending_and_keeps_its_collection()
    {
        Assert.Equal(_me, _first.Fake.AccessTokens.Values.Single());

        LevelUp(_first);

        var refusal = Assert.Single(_first.Recorder.Of<ErrorResponseDataHandler.ServerError>());
        Assert.Equal(403, refusal.StatusCode);
        Assert.True(_first.Backend.CommandsSender.IsStopped);
        // Not run, not lost: the collection waits on the device for the game's next run.
        var held = Assert.Single(_first.Backend.CommandsSender.Queue);
        Assert.Equal("hero:level_up", Assert.Single(held.Commands).Command);
        Assert.Single(Refused("collection"));
        Assert.Single(_first.Fake.Of("collection"), c => c.Body.Contains("hero:level_up", StringComparison.Ordinal));
        // No sign-in of its own, which would throw the other game out in turn.
        Assert.Equal(2, Logins);

        // Heartbeats and later commands stay on the device.
        _first.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, true);
        for (var i = 0; i < 90; i++)
        {
            _first.Frame(1);
        }

        _first.Settle();
        Assert.Single(Refused("collection"));
        Assert.Single(_first.Recorder.Of<ErrorResponseDataHandler.ServerError>());

        // The later game plays on as the player.
        LevelUp(_second);
        Assert.False(_second.Backend.CommandsSender.IsStopped);
        Assert.Equal(_me, _first.Fake.Of("collection").Last(c => c.Body.Contains("hero:level_up", StringComparison.Ordinal)).Player);
        Assert.Empty(_second.Recorder.Of<ErrorResponseDataHandler.ServerError>());
    }

    [Fact]
    public void Queries_and_direct_commands_of_the_earlier_game_are_refused_without_a_new_sign_in()
    {
        var conversations = _first.Query<ConversationsGetRequest>(ConversationsGetRequest.ApiId);
        var sent = _first.Post(new ConversationSendData { PlayerId = _first.Fake.World.FriendsOf(_me)[0], Body = "From the old game" });

        Assert.False(conversations.Success);
        Assert.False(sent.Success);
        Assert.Single(Refused("api"));
        Assert.Single(Refused("command"));
        Assert.Single(_first.Fake.Of("command"));
        Assert.Equal(2, Logins);
        Assert.True(_second.Query<ConversationsGetRequest>(ConversationsGetRequest.ApiId).Success);
    }

    [Fact]
    public void Signing_in_again_takes_the_session_back_and_the_other_game_is_refused_in_turn()
    {
        var logged = false;
        _first.Backend.PlayerLogged += (_, _) => logged = true;
        _first.Backend.Login();
        _first.RunUntil(() => logged);

        LevelUp(_first);
        LevelUp(_second);

        Assert.False(_first.Backend.CommandsSender.IsStopped);
        Assert.Empty(_first.Recorder.Of<ErrorResponseDataHandler.ServerError>());
        Assert.Equal(403, Assert.Single(_second.Recorder.Of<ErrorResponseDataHandler.ServerError>()).StatusCode);
        Assert.True(_second.Backend.CommandsSender.IsStopped);
        Assert.Equal(_me, _first.Fake.AccessTokens.Values.Single());
    }
}
