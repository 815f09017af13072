/*
 * Runs the realtime sign-in over HTTP against the harness's fake backend, from the first
 * credentials to a working chat. The long test feeds FirebaseModel twice: once from the initial
 * data, where the sign-in is refused, and once by a push followed by a command, where it succeeds.
 * It then chats through a database that shares the signed-in credentials, and searches the logs
 * for the tokens. The other test sends the same push to a game that has no FirebaseModel.
 * InitializeAsync must have started the harness before either of them touches _h.
 */
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Online;
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Realtime;

public sealed class SignInOverHttpTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;


    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        _h.Fake.IssueRealtimeCredentials = true;
        // About signing in, not about who may read what: the chat rules are tested on their own.
        _h.Fake.Realtime.Rules = null;
    }

    public async Task DisposeAsync() => await _h.DisposeAsync();

    [Fact]
    public async Task Credentials_from_the_initial_data_and_a_push_sign_in_and_open_the_chat_database_without_the_tokens_reaching_a_log()
    {
        var (_, game) = TestGameState.Start(null);
        // One credentials object is shared by the sign-in service and the chat database below. A
        // successful sign-in fills it, and that is what opens the database.
        var credentials = new RealtimeCredentials();
        using var service = new RestRealtimeAuth(new Uri(_h.Fake.RealtimeAuthUrl + "/signInWithCustomToken"), credentials);
        var auth = new QuillFirebaseAuth(_h.Events, service, _h.Guard, _h.Backend.Dispatcher);
        auth.Init();
        var model = new FirebaseModel(game, auth, _h.Events);
        new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>().Start();
        _h.StartGame();
        // Read only after StartGame, because Single throws unless exactly one access token has
        // been issued.
        var player = _h.Fake.AccessTokens.Values.Single();

        using var chat = new ChatClient<ChatMessageData>(main => new RestRealtimeDatabase(new Uri(_h.Fake.RealtimeDatabaseUrl), credentials, main), "general_guild_4");
        // Even with the chat rules switched off, a read without a sign-in is denied, so the later
        // success must come from the credentials.
        var refused = await Assert.ThrowsAsync<HttpRequestException>(() => chat.Database.ReadAsync("test/last_messages/general_guild_4"));
        Assert.Equal("Permission denied", refused.Message);

        // The initial data's record, as the models store hands it over; a refused sign-in leaves the model unsigned.
        var initial = await InitialFirebaseAuth();
        Assert.Equal(LocalGameBackend.RealtimeUid(player), initial.Uid);
        // Set before Start, which begins the sign-in with the loaded record.
        _h.Fake.Realtime.RefuseSignIns = true;
        game.ModelsStore.GetSessionModel(FirebaseAuthEnvelope.Id)!.Load(initial);
        model.Start();
        // The refusal has to bring the state back to Unsigned first: credentials that arrive while
        // a sign-in is running or has succeeded start no new one, and the push below would then
        // change nothing but the model.
        _h.RunUntil(() => auth.State == FirebaseAuthState.Unsigned);
        Assert.False(credentials.IsSignedIn);

        _h.Fake.Realtime.RefuseSignIns = false;
        var pushed = _h.Fake.PushRealtimeCredentials(player);
        _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, false);
        _h.RunUntil(() => auth.State == FirebaseAuthState.Signed);
        // The fake also records refused attempts, so the initial token comes first and the pushed
        // one second.
        Assert.Equal([initial.Token, pushed], _h.Fake.Realtime.SignInTokens);
        Assert.Equal((pushed, LocalGameBackend.RealtimeUid(player)), (model.Token, model.Uid));

        chat.Join();
        chat.PumpUntil(() => chat.Initial.Count == 1, "the first page once signed in");
        var line = new ChatMessageData { m = "hi", uid = model.Uid };
        chat.Send(line);
        chat.PumpUntil(() => chat.NewMessages.Any(m => m.Key == line.Key), "the own message through the live listener");

        // Taken after both sign-ins and the chat traffic, so the search covers the failed attempt
        // as well as the successful one. The id token obtained by signing in is searched for along
        // with the two custom tokens.
        var lines = LogWatch.All();
        Assert.All(new[] { initial.Token!, pushed, credentials.IdToken! }, secret =>
            Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.Ordinal)));
        Assert.DoesNotContain(pushed, game.ModelsStore.ExportProgress(), StringComparison.Ordinal);
    }

    [Fact]
    public void Credentials_pushed_to_a_game_without_the_chat_database_are_dropped_and_the_sender_goes_on()
    {
        var (_, game) = TestGameState.Start(null);
        new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>().Start();
        _h.StartGame();
        // The log is read as a whole, so this count marks where the lines of this test's push
        // begin.
        var before = LogWatch.All().Length;
        _h.Fake.PushRealtimeCredentials(_h.Fake.AccessTokens.Values.Single());
        _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, false);
        _h.RunUntil(() => LogWatch.All().Skip(before).Any(l => l.Contains("no FirebaseModel", StringComparison.Ordinal)));
        // The sender has to be idle before the check below, otherwise the command could still be
        // under way and nothing would show that sending survived the dropped push.
        _h.RunUntil(() => !_h.Backend.CommandsSender.IsSending);
        Assert.False(_h.Backend.CommandsSender.IsStopped);
        Assert.DoesNotContain(_h.Recorder.All, e => e is ErrorResponseDataHandler.ServerError);
    }

    /// <summary>
    /// Requests the initial record with the player's own access token and unwraps the first entry
    /// of the Data array, which has a Type and an inner Data with Token and Uid. The type is
    /// asserted before the values are read, so another record in first place fails clearly.
    /// </summary>
    private async Task<FirebaseAuthSessionData> InitialFirebaseAuth()
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, _h.Fake.BaseUrl + "/initial/firebase_auth");
        request.Headers.Add("QLMR-Game-Access-Token", _h.Fake.AccessTokens.Keys.Single());
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        using var response = await http.SendAsync(request);
        var envelope = JsonNode.Parse(await response.Content.ReadAsStringAsync())!["Data"]![0]!;
        Assert.Equal(FirebaseAuthEnvelope.Id, envelope["Type"]!.GetValue<string>());
        return new FirebaseAuthSessionData { Token = envelope["Data"]!["Token"]!.GetValue<string>(), Uid = envelope["Data"]!["Uid"]!.GetValue<string>() };
    }
}
